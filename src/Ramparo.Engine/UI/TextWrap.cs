/*
 * Splits a string into lines in a single pass, writing into a list the caller owns and which is
 * cleared first. Lines cuts at line breaks and hands each piece to Paragraph, which keeps it whole
 * if it fits or wrapping is off, and otherwise breaks it greedily through Emit. Starts are
 * positions in the whole text, not in the piece.
 */
using Ramparo.Engine.Text;

namespace Ramparo.Engine.UI;

/// <summary>Breaks text into lines: at line breaks always, and with wrapping where a line would pass the width (after spaces, or between CJK characters).</summary>
internal static class TextWrap
{
    public static void Lines(TextPainter painter, string text, float size, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        // Goes one step past the last character so that the final piece is added too.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
                continue;
            Paragraph(painter, text, start, i - start, size, maxWidth, wrap, lines);
            start = i + 1;
        }
    }

    private static void Paragraph(TextPainter painter, string text, int start, int length, float size, float maxWidth, bool wrap, List<TextLine> lines)
    {
        var span = text.AsSpan(start, length);
        if (!wrap || painter.MeasureLine(span, size) <= maxWidth)
        {
            lines.Add(new TextLine(start, length, painter.MeasureLine(span, size)));
            return;
        }
        int lineStart = 0;
        int lastBreak = -1;
        float width = 0f;
        int i = 0;
        while (i < span.Length)
        {
            // A surrogate pair is measured and moved as one, so no line ends inside it.
            int charLength = char.IsHighSurrogate(span[i]) && i + 1 < span.Length ? 2 : 1;
            float w = painter.MeasureLine(span.Slice(i, charLength), size);
            if (span[i] == ' ')
                lastBreak = i;
            else if (IsCjk(span[i]) && i > lineStart)
                lastBreak = i - 1;
            // At least one character stays on each line, however narrow the width, so the loop
            // always advances. Spaces never force a break; they may hang over the edge.
            if (width + w > maxWidth && i > lineStart && span[i] != ' ')
            {
                // Without a break point the word is cut at i. If five equal characters fit, "aa
                // bbb" overflows at i = 5 with lastBreak 2, giving "aa" and then "bbb" from 3.
                int end = lastBreak >= lineStart ? lastBreak + 1 : i;
                Emit(painter, text, start + lineStart, end - lineStart, size, lines);
                lineStart = end;
                while (lineStart < span.Length && span[lineStart] == ' ')
                    lineStart++;
                lastBreak = -1;
                width = painter.MeasureLine(span[lineStart..(i + charLength)], size);
                i += charLength;
                continue;
            }
            width += w;
            i += charLength;
        }
        if (lineStart < span.Length)
            Emit(painter, text, start + lineStart, span.Length - lineStart, size, lines);
    }

    private static void Emit(TextPainter painter, string text, int start, int length, float size, List<TextLine> lines)
    {
        // Trailing spaces take no room at a break.
        while (length > 0 && text[start + length - 1] == ' ')
            length--;
        lines.Add(new TextLine(start, length, painter.MeasureLine(text.AsSpan(start, length), size)));
    }

    private static bool IsCjk(char c) => c is >= '\u3000' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uFF00' and <= '\uFFEF';
}
