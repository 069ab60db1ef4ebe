namespace Ramparo.GeneralServices.Audio;

/// <summary>The audio category's error line, as the game's category loggers write it.</summary>
internal static class AudioLog
{
    public static string Line(string message) => "[Error] [Audio] " + message;
}
