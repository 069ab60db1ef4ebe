using System.Diagnostics;
using System.Globalization;
using System.Text;
using Ramparo.Engine.Text;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// Finds a font file through fontconfig: a bold sans-serif face that covers every CJK codepoint of
/// the glyph set (Simplified Chinese preferred), else any sans-serif face for Latin text.
/// </summary>
public static class FontLocator
{
    /// <summary>A font file and the face's index inside it (non-zero only for collections).</summary>
    public readonly record struct FontFace(string Path, int Index);

    public static FontFace? Find(GlyphSet glyphs)
    {
        var wide = new StringBuilder();
        foreach (int cp in glyphs.Codepoints)
            if (cp >= 0x2E80)
                wide.Append(wide.Length == 0 ? "" : " ").Append(cp.ToString("x", CultureInfo.InvariantCulture));
        if (wide.Length > 0)
        {
            string charset = ":charset=" + wide;
            var covering = List(charset);
            var best = Match("sans-serif:lang=zh-cn:weight=bold" + charset);
            if (best is { } b && covering.Contains(b))
                return b;
            if (covering.Count > 0)
                return covering[0];
        }
        return Match("sans-serif:weight=bold");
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
            // No fontconfig on this machine: the caller falls back.
        }
        return lines;
    }
}
