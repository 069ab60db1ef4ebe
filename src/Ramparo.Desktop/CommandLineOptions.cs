/*
 * Turns the command-line arguments into a checked options record, or into one error message. Parse
 * walks the arguments once, with TryValue fetching an option's value and moving the index past it,
 * and stops at the first bad one. Only after the walk does CanWriteScreenshot touch the disk, so a
 * mistyped option creates no folders. When an option is repeated, the last value wins.
 */
namespace Ramparo.Desktop;

/// <summary>The executable's options. <see cref="Parse"/> refuses anything it does not know.</summary>
internal sealed record CommandLineOptions(string? DataDirectory, int? Frames, string? ScreenshotPath)
{
    public const string Usage = """
        Usage: Ramparo.Desktop [options]
          --data DIR          keep the player's data and logs in DIR instead of the user data folder
          --frames N          quit after N frames (N > 0)
          --screenshot FILE   save a PNG of the last frame to FILE (a name ending in .png) before quitting
          --help              show this text
        """;

    public bool ShowHelp { get; init; }

    /// <summary>Parses the arguments; on a bad one returns null with the reason.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        string? data = null, shot = null;
        int? frames = null;
        bool help = false;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                // Help only sets a flag and the walk goes on, so --help followed by an unknown
                // option is still an error.
                case "--help" or "-h":
                    help = true;
                    break;
                case "--data":
                    if (!TryValue(args, ref i, a, out data, out error))
                        return null;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, a, out shot, out error))
                        return null;
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, a, out var text, out error))
                        return null;
                    // NumberStyles.None accepts digits alone, so '-5', '+5' and ' 5' fail to
                    // parse, as does a number too large for int; '0' parses and is caught by n <=
                    // 0.
                    if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n <= 0)
                    {
                        error = $"--frames needs a whole number above 0, not '{text}'.";
                        return null;
                    }
                    frames = n;
                    break;
                default:
                    error = $"Unknown option '{a}'.";
                    return null;
            }
        }
        if (shot is not null && !CanWriteScreenshot(shot, out error))
            return null;
        return new CommandLineOptions(data, frames, shot) { ShowHelp = help };
    }

    /// <summary>
    /// Whether a PNG can be written at <paramref name="path"/>, checked before the game starts so
    /// that a bad path is refused with the other options instead of failing after the last frame.
    /// Missing folders are created, as saving would create them; an existing file is not changed.
    /// </summary>
    private static bool CanWriteScreenshot(string path, out string? error)
    {
        error = null;
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"--screenshot saves a PNG: give a file name ending in .png, not '{path}'.";
            return false;
        }
        try
        {
            var full = Path.GetFullPath(path);
            // A folder can itself have a name ending in .png, so the check above does not rule one
            // out.
            if (Directory.Exists(full))
            {
                error = $"--screenshot '{path}' is a folder.";
                return false;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (File.Exists(full))
            {
                // Opening for writing tests access without truncating the file, and the sharing
                // mode tolerates other programs that have it open.
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else
            {
                // CreateNew throws if a file has appeared since the check, so the delete below is
                // not reached for a file made by someone else. The stream is closed first, because
                // Windows would refuse to delete a file held open this way.
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write))
                {
                }
                File.Delete(full);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--screenshot cannot write '{path}': {e.Message}";
            return false;
        }
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, string option, out string? value, out string? error)
    {
        // The next argument is no value if it is missing, empty or starts with two dashes: '--data
        // --frames 5' reports --data. A single leading dash is allowed.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = null;
            error = $"{option} needs a value.";
            return false;
        }
        if (string.IsNullOrWhiteSpace(args[i + 1]))
        {
            value = null;
            error = $"{option} needs a value, not a blank one.";
            return false;
        }
        // Advancing i here makes the caller's loop skip the value.
        value = args[++i];
        error = null;
        return true;
    }
}
