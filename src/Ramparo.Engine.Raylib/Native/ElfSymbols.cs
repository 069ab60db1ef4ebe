using System.Buffers.Binary;
using System.Text;

namespace Ramparo.Engine.Raylib.Native;

/// <summary>
/// Reads the static symbol table (.symtab) of a 64-bit little-endian ELF shared library: the
/// offsets of functions it holds but does not export, such as those of a library linked into it.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>Each name's value (its offset from the library's load address); a name the table lacks is left out.</summary>
    /// <exception cref="InvalidDataException">The file is not a 64-bit little-endian ELF file, or its tables lie outside it.</exception>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 64 || !file.AsSpan(0, 4).SequenceEqual("\u007FELF"u8) || file[4] != 2 || file[5] != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file.");
        var found = new Dictionary<string, ulong>();
        try
        {
            long sections = checked((long)U64(file, 0x28));
            int size = U16(file, 0x3A), count = U16(file, 0x3C);
            for (int i = 0; i < count; i++)
            {
                int header = checked((int)(sections + (long)i * size));
                if (U32(file, header + 4) != SymbolTable)
                    continue;
                int symbols = checked((int)U64(file, header + 0x18));
                int length = checked((int)U64(file, header + 0x20));
                int entry = checked((int)U64(file, header + 0x38));
                int strings = checked((int)U64(file, checked((int)(sections + (long)U32(file, header + 0x28) * size)) + 0x18));
                for (int s = symbols; entry > 0 && s + entry <= symbols + length; s += entry)
                {
                    int name = checked(strings + (int)U32(file, s));
                    int end = Array.IndexOf(file, (byte)0, name);
                    if (end < 0)
                        continue;
                    string text = Encoding.ASCII.GetString(file, name, end - name);
                    if (Array.IndexOf(names, text) >= 0)
                        found[text] = U64(file, s + 8);
                }
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"{path} has a section or symbol table outside the file.", e);
        }
        return found;
    }

    private static int U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at, 2));

    private static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at, 4));

    private static ulong U64(byte[] file, int at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at, 8));
}
