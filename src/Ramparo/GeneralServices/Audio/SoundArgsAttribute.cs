namespace Ramparo.GeneralServices.Audio;

/// <summary>Words the content tools show beside a sound's name.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class SoundArgsAttribute(params string[] args) : Attribute
{
    public IReadOnlyList<string> Args { get; } = args;
}
