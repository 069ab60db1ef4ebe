namespace Ramparo.GeneralServices.Audio;

/// <summary>Marks a field that names a sound, so the content tools offer the sound names (<see cref="SoundTypeProvider.All"/>) for it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SoundSelectorAttribute : Attribute;
