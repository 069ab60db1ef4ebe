/*
 * Splits tagged label text into plain text and a list of coloured runs. Parse scans the source
 * once, copying ordinary characters and keeping the open colours on a stack whose top colours the
 * current run. TryOpen and TryHex decide whether a bracketed piece is an opening tag; if they
 * refuse it, it stays in the text. Run positions count characters of the returned plain text, not
 * of the source, so the two results must be used together.
 */
using System.Globalization;
using System.Text;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.UI;

/// <summary>
/// Colour tags in label text: <c>&lt;#E97676&gt;…&lt;/color&gt;</c>, <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>
/// (also with alpha, quoted, or a colour name such as <c>red</c>), nested as deep as wanted. The
/// tags are taken out of the text and never drawn; a closing tag with nothing open is dropped.
/// Anything else in angle brackets is ordinary text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromHex("#FF0000"),
        ["green"] = Color.FromHex("#00FF00"),
        ["blue"] = Color.FromHex("#0000FF"),
        ["yellow"] = Color.FromHex("#FFFF00"),
        ["orange"] = Color.FromHex("#FF8000"),
        ["purple"] = Color.FromHex("#A020F0"),
    };

    /// <summary>Returns the text without colour tags and fills <paramref name="runs"/> with its coloured stretches, in order.</summary>
    public static string Parse(string text, List<ColorRun> runs)
    {
        runs.Clear();
        // Text without a bracket is returned as it is, with one uncoloured run, or no run when it
        // is empty.
        if (text.IndexOf('<') < 0)
        {
            if (text.Length > 0)
                runs.Add(new ColorRun(0, text.Length, null));
            return text;
        }
        var plain = new StringBuilder(text.Length);
        var stack = new List<Color>();
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                // The piece reaches to the first closing bracket. In "1 < 2 <#F00>x" the first try
                // sees " 2 <#F00" and fails, so one character is copied and the scan still finds
                // the real tag later.
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    bool closing = tag.Equals("/color", StringComparison.OrdinalIgnoreCase);
                    if (closing || TryOpen(tag, out _))
                    {
                        // The run must be closed before the stack changes, since Flush colours it
                        // from the top of the stack. "a<#F00>b</color>" gives "ab" with an
                        // uncoloured run at 0 and a red one at 1.
                        Flush(plain.Length);
                        if (closing)
                        {
                            if (stack.Count > 0)
                                stack.RemoveAt(stack.Count - 1);
                        }
                        else
                        {
                            TryOpen(tag, out var color);
                            stack.Add(color);
                        }
                        i = close + 1;
                        continue;
                    }
                }
            }
            plain.Append(ch);
            i++;
        }
        Flush(plain.Length);
        return plain.ToString();

        void Flush(int end)
        {
            // Adjacent tags leave no text between them, so no empty run is added. A null colour
            // means no tag was open.
            if (end > runStart)
                runs.Add(new ColorRun(runStart, end - runStart, stack.Count > 0 ? stack[^1] : null));
            runStart = end;
        }
    }

    /// <summary>
    /// Accepts a leading # or "color=". A bare name such as &lt;red&gt; is refused and so remains
    /// visible text.
    /// </summary>
    private static bool TryOpen(ReadOnlySpan<char> tag, out Color color)
    {
        color = default;
        ReadOnlySpan<char> value;
        if (tag.Length > 0 && tag[0] == '#')
            value = tag;
        else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            value = tag[6..].Trim('"').Trim('\'');
        else
            return false;
        if (value.Length > 0 && value[0] == '#')
            return TryHex(value[1..], out color);
        // An unknown name returns false, which leaves its tag in the text.
        return Names.TryGetValue(value.ToString(), out color);
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // The length is checked first because the parsed number no longer shows how many digits
        // there were, and that decides the layout.
        if (hex.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return false;
        if (hex.Length <= 4)
        {
            // Short forms: each digit doubled.
            uint r = (v >> (hex.Length == 4 ? 12 : 8)) & 0xF, g = (v >> (hex.Length == 4 ? 8 : 4)) & 0xF, b = (v >> (hex.Length == 4 ? 4 : 0)) & 0xF;
            uint a = hex.Length == 4 ? v & 0xF : 0xF;
            // Multiplying by 17 repeats a hex digit: 8 becomes 136, which is 0x88, and F becomes
            // 255.
            color = Color.FromBytes((byte)(r * 17), (byte)(g * 17), (byte)(b * 17), (byte)(a * 17));
            return true;
        }
        // Six digits carry no alpha, so they are shifted up and made opaque: E97676 becomes
        // E97676FF, the same layout as eight digits.
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
