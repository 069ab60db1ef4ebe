/*
 * Parses just enough of a font file to list its mapped codepoints and line metrics. Read finds the
 * face, walks its table directory for three tables, takes the metrics from two of them and hands
 * the third to ReadCharacterMap, which picks a subtable and fills the set through the reader for
 * its format. All access goes through U16 and U32, whose slices throw when a position lies outside
 * the file; Read turns that and checked overflows into InvalidDataException, so the helpers do no
 * bounds checks of their own.
 */
using System.Buffers.Binary;

namespace Ramparo.Engine.Text;

/// <summary>
/// What a font loader needs to know of a TrueType/OpenType face before rasterising it: which
/// codepoints it has a glyph for (its character map) and its vertical metrics. Reads single fonts
/// and one face of a collection (.ttc).
/// </summary>
public sealed class OpenTypeFace
{
    private readonly HashSet<int> _codepoints;

    private OpenTypeFace(HashSet<int> codepoints, int unitsPerEm, int ascent, int descent)
    {
        _codepoints = codepoints;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
    }

    /// <summary>Font units in one em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>The line's ascent above the baseline, in font units (the horizontal header's).</summary>
    public int Ascent { get; }

    /// <summary>The line's descent, in font units: negative, below the baseline.</summary>
    public int Descent { get; }

    public IReadOnlyCollection<int> Codepoints => _codepoints;

    /// <summary>Whether the face maps <paramref name="codepoint"/> to a real glyph (not the missing-glyph one).</summary>
    public bool Has(int codepoint) => _codepoints.Contains(codepoint);

    /// <exception cref="InvalidDataException">The file is not a font, or its tables are cut short or damaged.</exception>
    public static OpenTypeFace Read(ReadOnlySpan<byte> file, int index = 0)
    {
        try
        {
            int start = 0;
            if (file.Length >= 12 && file[..4].SequenceEqual("ttcf"u8))
            {
                uint count = U32(file, 8);
                if (index < 0 || index >= count)
                    throw new InvalidDataException($"The collection holds {count} fonts; there is no font {index}.");
                // A collection lists one 4-byte offset per face after a 12-byte header, so face
                // 2's is read at byte 20. The checked cast rejects offsets above int.MaxValue.
                start = checked((int)U32(file, 12 + 4 * index));
            }
            else if (index != 0)
            {
                throw new InvalidDataException($"Not a font collection, so there is no font {index}.");
            }
            uint version = U32(file, start);
            if (version is not (0x00010000 or 0x4F54544F or 0x74727565))
                throw new InvalidDataException("Not a TrueType or OpenType font.");

            int tables = U16(file, start + 4);
            int cmap = -1, head = -1, hhea = -1;
            for (int t = 0; t < tables; t++)
            {
                // Directory records are 16 bytes each and follow the face's 12-byte header. The
                // offset at byte 8 counts from the start of the file, even within a collection, so
                // start is not added to it.
                int record = start + 12 + 16 * t;
                var tag = file.Slice(record, 4);
                int offset = checked((int)U32(file, record + 8));
                if (tag.SequenceEqual("cmap"u8))
                    cmap = offset;
                else if (tag.SequenceEqual("head"u8))
                    head = offset;
                else if (tag.SequenceEqual("hhea"u8))
                    hhea = offset;
            }
            if (cmap < 0 || head < 0 || hhea < 0)
                throw new InvalidDataException("The font lacks one of its 'cmap', 'head' and 'hhea' tables.");

            int unitsPerEm = U16(file, head + 18);
            if (unitsPerEm <= 0)
                throw new InvalidDataException("The font's units per em are 0.");
            // Both metrics are signed 16-bit values, so the cast restores the sign: 0xFF38 becomes
            // -200.
            int ascent = (short)U16(file, hhea + 4);
            int descent = (short)U16(file, hhea + 6);
            if (ascent - descent <= 0)
                throw new InvalidDataException("The font's line has no height (ascent not above descent).");
            return new OpenTypeFace(ReadCharacterMap(file, cmap), unitsPerEm, ascent, descent);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("The font file is cut short: a table lies past its end.");
        }
        catch (OverflowException)
        {
            throw new InvalidDataException("The font file has an offset too large to be real.");
        }
    }

    /// <summary>The best Unicode subtable: the full-range one (format 12) if there is one, else the basic-plane one (format 4).</summary>
    private static HashSet<int> ReadCharacterMap(ReadOnlySpan<byte> file, int cmap)
    {
        int subtables = U16(file, cmap + 2);
        int full = -1, basic = -1;
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(file, record), encoding = U16(file, record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int offset = cmap + checked((int)U32(file, record + 4));
            // Platform 0 is accepted with any encoding, platform 3 only with its two Unicode ones;
            // other maps use different character codes that would be mistaken for codepoints.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
                continue;
            // The first subtable of each format wins; other formats are passed over.
            int format = U16(file, offset);
            if (format == 12 && full < 0)
                full = offset;
            else if (format == 4 && basic < 0)
                basic = offset;
        }
        var codepoints = new HashSet<int>();
        if (full >= 0)
            ReadFormat12(file, full, codepoints);
        else if (basic >= 0)
            ReadFormat4(file, basic, codepoints);
        else
            throw new InvalidDataException("The font has no Unicode character map (format 4 or 12).");
        return codepoints;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> file, int table, HashSet<int> codepoints)
    {
        // The table stores twice the segment count, hence the halving.
        int segments = U16(file, table + 6) / 2;
        // Four parallel arrays with one 16-bit entry per segment; the extra 2 skips a padding word
        // after the ends. With 3 segments they begin at table + 14, + 22, + 28 and + 34.
        int ends = table + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(file, ends + 2 * s), first = U16(file, starts + 2 * s);
            int delta = (short)U16(file, deltas + 2 * s);
            int rangeAt = ranges + 2 * s, rangeOffset = U16(file, rangeAt);
            // 0xFFFF is left out because the format's closing segment uses it as an end marker,
            // not as a character.
            for (int c = first; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 16 bits: codepoint 65 with delta -29 gives glyph 36,
                    // and a negative sum comes round from the top.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts in bytes from its own slot in the ranges array, not
                    // from the table's start, which is why rangeAt is added. A 0 read here already
                    // means no glyph, so delta must not be applied to it.
                    glyph = U16(file, rangeAt + rangeOffset + 2 * (c - first));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    codepoints.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> file, int table, HashSet<int> codepoints)
    {
        uint groups = U32(file, table + 12);
        for (uint g = 0; g < groups; g++)
        {
            // Groups are 12 bytes each after a 16-byte header. An absurd group count ends in an
            // overflow or a read past the file, both of which Read reports as a damaged font.
            int group = checked(table + 16 + (int)(12 * g));
            uint first = U32(file, group), last = U32(file, group + 4), glyph = U32(file, group + 8);
            // Capping last at 0x10FFFF also keeps the loop below finite, since a uint counter
            // could never pass uint.MaxValue, and makes the cast to int lossless.
            if (last > 0x10FFFF || first > last)
                throw new InvalidDataException($"Character map group {g} runs from {first:X} to {last:X}, which is not Unicode.");
            // Glyphs run in step with codepoints from the group's first, so a group starting at
            // glyph 0 loses only its first codepoint.
            for (uint c = first; c <= last; c++)
                if (glyph + (c - first) != 0)
                    codepoints.Add((int)c);
        }
    }

    /// <summary>
    /// Font files are big-endian on every machine. Slice throws ArgumentOutOfRangeException for a
    /// negative or too large position, which Read relies on.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt32BigEndian(file.Slice(at, 4));
}
