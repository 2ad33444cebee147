using System.Buffers.Binary;
using System.Text;

namespace Pinwood.Engine;

/// <summary>
/// Reads the symbol table of a 64-bit little-endian ELF shared library, for functions the library has but does
/// not export. Only the file is read; nothing is loaded or run.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2; // SHT_SYMTAB
    private const int FunctionType = 2; // STT_FUNC

    /// <summary>
    /// The values (addresses relative to the library's load base) of the named functions that the file defines;
    /// names it does not define are left out. An unreadable or foreign file gives none.
    /// </summary>
    public static Dictionary<string, ulong> Functions(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        try { Read(file, names, found); }
        catch (ArgumentOutOfRangeException) { found.Clear(); } // a cut or garbled file
        return found;
    }

    private static void Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        // "\x7fELF", 64-bit, little-endian
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 || file[5] != 1)
            return;
        var sectionsAt = (long)U64(file, 0x28);
        var sectionSize = U16(file, 0x3A);
        var sectionCount = U16(file, 0x3C);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = file.Slice(checked((int)(sectionsAt + (long)i * sectionSize)), 64);
            if (U32(header, 4) != SymbolTable) continue;
            var symbols = file.Slice(checked((int)U64(header, 0x18)), checked((int)U64(header, 0x20)));
            var entrySize = (int)U64(header, 0x38);
            var link = U32(header, 0x28);
            var strings = file.Slice(checked((int)(sectionsAt + (long)link * sectionSize)), 64);
            var names0 = file.Slice(checked((int)U64(strings, 0x18)), checked((int)U64(strings, 0x20)));
            for (var at = 0; at + entrySize <= symbols.Length; at += entrySize)
            {
                var entry = symbols.Slice(at, entrySize);
                if ((entry[4] & 0xf) != FunctionType || U16(entry, 6) == 0) continue; // a function defined here
                var name = Name(names0, (int)U32(entry, 0));
                if (names.Contains(name)) found[name] = U64(entry, 8);
            }
        }
    }

    private static string Name(ReadOnlySpan<byte> table, int at)
    {
        var rest = table[at..];
        var end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
