using System.Reflection;

namespace Ramparo.GeneralServices.Audio;

/// <summary>Look-ups on the sound enumerations for the content tools.</summary>
public static class SoundTypesExtensions
{
    /// <summary>The words of the first <see cref="SoundArgsAttribute"/> on a <see cref="SoundType"/> member; none for other enumerations or members without one.</summary>
    public static IReadOnlyList<string> GetArgs(this Enum soundType)
    {
        if (soundType is not SoundType)
            return [];
        var member = typeof(SoundType).GetField(soundType.ToString(), BindingFlags.Public | BindingFlags.Static);
        return member?.GetCustomAttributes<SoundArgsAttribute>().FirstOrDefault()?.Args ?? [];
    }
}
