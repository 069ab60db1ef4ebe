using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// Finds the system's font files through fontconfig, for the characters the game's own fonts lack:
/// a bold sans-serif face, and the faces that cover the missing CJK characters (Simplified Chinese
/// preferred). A face found here may lack other characters (a CJK face without Latin letters), so
/// the loader takes each character from the first face that really has it.
/// </summary>
public static class FontLocator
{
    /// <summary>A font file and the face's index inside it (non-zero only for collections).</summary>
    public readonly record struct FontFace(string Path, int Index);

    /// <summary>The system's candidate faces for <paramref name="codepoints"/>, best first; none without fontconfig.</summary>
    public static IReadOnlyList<FontFace> Candidates(IReadOnlyCollection<int> codepoints)
    {
        var faces = new List<FontFace>();
        var wide = new StringBuilder();
        foreach (int cp in codepoints)
            if (cp >= 0x2E80)
                wide.Append(wide.Length == 0 ? "" : " ").Append(cp.ToString("x", CultureInfo.InvariantCulture));
        if (wide.Length > 0)
        {
            string charset = ":charset=" + wide;
            var covering = List(charset);
            if (Match("sans-serif:lang=zh-cn:weight=bold" + charset) is { } best && covering.Contains(best))
                faces.Add(best);
            faces.AddRange(covering);
        }
        if (Match("sans-serif:weight=bold") is { } latin)
            faces.Insert(0, latin);
        return [.. faces.Distinct()];
    }

    private static FontFace? Match(string pattern)
    {
        var lines = Run("fc-match", ["-f", "%{file}|%{index}\n", pattern]);
        return lines.Count > 0 ? Parse(lines[0]) : null;
    }

    private static List<FontFace> List(string pattern)
    {
        var faces = new List<FontFace>();
        foreach (var line in Run("fc-list", [pattern, "-f", "%{file}|%{index}\n"]))
            if (Parse(line) is { } f)
                faces.Add(f);
        faces.Sort((a, b) => string.CompareOrdinal(a.Path + a.Index, b.Path + b.Index));
        return faces;
    }

    private static FontFace? Parse(string line)
    {
        var parts = line.Split('|');
        if (parts.Length != 2 || !File.Exists(parts[0]) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out int index))
            return null;
        return new FontFace(parts[0], index);
    }

    private static List<string> Run(string program, string[] args)
    {
        var lines = new List<string>();
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args)
                info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p is null)
                return lines;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            foreach (var l in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                lines.Add(l);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this machine: there are no system faces to offer.
        }
        return lines;
    }
}
