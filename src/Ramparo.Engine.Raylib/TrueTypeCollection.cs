/*
 * Rebuilds one font of a collection as a file of its own. Extract first walks the table records to
 * size the result, then walks them again to copy each table and point its record at the new place.
 * Both passes must round lengths the same way, or the tables would not fit the buffer.
 */
using System.Buffers.Binary;

namespace Ramparo.Engine.Raylib;

/// <summary>
/// Takes one font out of a TrueType/OpenType collection (.ttc): the rasteriser behind raylib only
/// reads single fonts, and the CJK fonts ship as collections.
/// </summary>
internal static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && file[0] == 't' && file[1] == 't' && file[2] == 'c' && file[3] == 'f';

    /// <summary>A standalone font file holding the tables of font <paramref name="index"/> of the collection.</summary>
    public static byte[] Extract(ReadOnlySpan<byte> file, int index)
    {
        if (!IsCollection(file))
            throw new InvalidDataException("Not a font collection (no 'ttcf' header).");
        uint count = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (index < 0 || index >= count)
            throw new InvalidDataException($"The collection holds {count} fonts; there is no font {index}.");
        // Font offsets start at byte 12, four bytes each, and count from the start of the file.
        int start = checked((int)BinaryPrimitives.ReadUInt32BigEndian(file[(12 + 4 * index)..]));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[(start + 4)..]);
        int headerSize = 12 + 16 * tables;

        int size = headerSize;
        for (int t = 0; t < tables; t++)
        {
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(file[(start + 12 + 16 * t + 12)..]));
            // Rounds up to a multiple of four: 5 becomes 8, and 8 stays 8. The padding bytes stay
            // zero.
            size += (length + 3) & ~3;
        }

        var result = new byte[size];
        file.Slice(start, 12).CopyTo(result);
        int offset = headerSize;
        for (int t = 0; t < tables; t++)
        {
            var record = file.Slice(start + 12 + 16 * t, 16);
            int from = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]));
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            if (from < 0 || from + length > file.Length)
                throw new InvalidDataException($"Table {t} of font {index} lies outside the file.");
            var target = result.AsSpan(12 + 16 * t, 16);
            record.CopyTo(target);
            // Tag, checksum and length carry over as copied; only the offset changes, since the
            // table has moved.
            BinaryPrimitives.WriteUInt32BigEndian(target[8..], (uint)offset);
            file.Slice(from, length).CopyTo(result.AsSpan(offset));
            offset += (length + 3) & ~3;
        }
        return result;
    }
}
