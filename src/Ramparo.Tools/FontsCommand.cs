/*
 * Checks that each character in GameFonts.Glyphs exists in one of two source fonts, then has an
 * external program write one cut-down file per source. Run parses the options, reads both faces,
 * sorts the code points into a Latin and a CJK list, and calls Subset once for each list. Subset
 * throws when a step fails, and Run turns the expected exceptions into a message and exit code 1.
 * Bad arguments return 2, success 0.
 */
using System.Diagnostics;
using System.Globalization;
using Ramparo.Engine.Text;
using Ramparo.UI.Fonts;

namespace Ramparo.Tools;

/// <summary>
/// <c>fonts</c>: makes the game's two font files in <c>content/Fonts</c> from full fonts, cut down
/// with fontTools' <c>pyftsubset</c> to the characters the game shows: the Latin face keeps every
/// such character it has, the CJK face the rest. Run it again whenever the game's texts gain a
/// character; a character neither face has stops it.
/// </summary>
internal static class FontsCommand
{
    public const string Verb = "fonts";

    public const string DefaultLatin = "/usr/share/fonts/truetype/dejavu/DejaVuSansCondensed-Bold.ttf";
    public const string DefaultCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    /// <summary>The face of the Noto CJK collection with the Simplified Chinese glyph forms.</summary>
    public const int DefaultCjkIndex = 2;

    public const string Usage = """
          fonts [--content DIR] [--latin FILE] [--cjk FILE] [--cjk-index N] [--pyftsubset PROGRAM]
                                                               cut the game's fonts down to the characters it shows,
                                                               into DIR/Fonts (DIR defaults to ./content); the sources
                                                               default to Debian's fonts-dejavu-extra and
                                                               fonts-noto-cjk, the program to pyftsubset (fonttools)
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        string content = "content", latin = DefaultLatin, cjk = DefaultCjk, program = "pyftsubset";
        int cjkIndex = DefaultCjkIndex;
        for (int i = 0; i < args.Length; i++)
        {
            // Null when the option is the last argument, which the check below reports as a
            // missing value.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool known = args[i] is "--content" or "--latin" or "--cjk" or "--cjk-index" or "--pyftsubset";
            if (!known || value is null)
            {
                error.WriteLine(known ? $"fonts: {args[i]} needs a value." : $"fonts: unknown argument '{args[i]}'.");
                error.WriteLine(Usage);
                return 2;
            }
            switch (args[i])
            {
                case "--content": content = value; break;
                case "--latin": latin = value; break;
                case "--cjk": cjk = value; break;
                case "--pyftsubset": program = value; break;
                default:
                    // NumberStyles.None accepts digits only, so "2" passes while "-1", "+2" and "
                    // 2" are refused.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out cjkIndex))
                    {
                        error.WriteLine($"fonts: --cjk-index takes a face number, not '{value}'.");
                        return 2;
                    }
                    break;
            }
            // Steps over the value just consumed; otherwise the next pass would reject it as an
            // unknown argument.
            i++;
        }

        try
        {
            var latinFace = OpenTypeFace.Read(File.ReadAllBytes(latin));
            var cjkFace = OpenTypeFace.Read(File.ReadAllBytes(cjk), cjkIndex);
            var latinChars = new List<int>();
            var cjkChars = new List<int>();
            var missing = new List<int>();
            // The Latin face is asked first, so a character both sources have goes to the Latin
            // list alone and is not requested for the CJK file.
            foreach (int cp in GameFonts.Glyphs.Codepoints)
            {
                if (latinFace.Has(cp))
                    latinChars.Add(cp);
                else if (cjkFace.Has(cp))
                    cjkChars.Add(cp);
                else
                    missing.Add(cp);
            }
            // All missing characters are gathered before stopping, so one run reports the full
            // list, and the stop comes before any folder or file is created.
            if (missing.Count > 0)
            {
                error.WriteLine("fonts: neither face has " + string.Join(", ", missing.Select(cp => $"U+{cp:X4}")) + ".");
                return 1;
            }

            string folder = Path.Combine(content, GameFonts.Folder);
            Directory.CreateDirectory(folder);
            // The Latin source is always cut from face 0; only the CJK source has an option for
            // its face number.
            Subset(program, latin, 0, latinChars, Path.Combine(folder, GameFonts.LatinFile), output);
            Subset(program, cjk, cjkIndex, cjkChars, Path.Combine(folder, GameFonts.CjkFile), output);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.ComponentModel.Win32Exception)
        {
            error.WriteLine($"fonts: {e.Message}");
            return 1;
        }
    }

    /// <summary>Writes the subset beside its target first, checks that it has every character, then replaces the target.</summary>
    private static void Subset(string program, string source, int index, List<int> codepoints, string target, TextWriter output)
    {
        string staged = target + ".new";
        // No shell is involved and each argument is passed separately, so paths with spaces need
        // no quoting and the "*" values below reach the program unexpanded.
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        info.ArgumentList.Add(source);
        info.ArgumentList.Add("--font-number=" + index.ToString(CultureInfo.InvariantCulture));
        // X4 pads to at least four hex digits: 65 becomes U+0041, while 0x1F600 stays U+1F600.
        info.ArgumentList.Add("--unicodes=" + string.Join(",", codepoints.Select(cp => $"U+{cp:X4}")));
        info.ArgumentList.Add("--output-file=" + staged);
        // The game neither shapes nor hints: layout tables and hints only make the file bigger.
        info.ArgumentList.Add("--layout-features=");
        info.ArgumentList.Add("--no-hinting");
        info.ArgumentList.Add("--desubroutinize");
        // Keep every name record, the copyright and licence among them.
        info.ArgumentList.Add("--name-IDs=*");
        info.ArgumentList.Add("--name-languages=*");
        // A program that is not found makes Start throw Win32Exception, which Run catches with the
        // others.
        using var process = Process.Start(info) ?? throw new IOException($"{program} could not be started.");
        // Read to the end before waiting: if the error pipe filled up while nobody read it, the
        // program would block and WaitForExit would never return.
        string problems = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{program} failed on {source} (exit code {process.ExitCode}): {problems.Trim()}");

        // An exit code of 0 is not taken as proof; the staged file is read back and every
        // requested code point looked up in it.
        var made = OpenTypeFace.Read(File.ReadAllBytes(staged));
        var lost = codepoints.Where(cp => !made.Has(cp)).ToList();
        if (lost.Count > 0)
        {
            File.Delete(staged);
            throw new InvalidDataException($"The subset of {source} lost " + string.Join(", ", lost.Select(cp => $"U+{cp:X4}")) + ".");
        }
        // Reached only after the check, so a failed run of the program or a lost character leaves
        // the previous target in place.
        File.Move(staged, target, overwrite: true);
        output.WriteLine($"{target}: {codepoints.Count} characters, {new FileInfo(target).Length} bytes");
    }
}
