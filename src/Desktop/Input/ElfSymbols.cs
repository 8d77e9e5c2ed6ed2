/*
 * Reads a whole ELF file into memory, walks its section headers and, in each full symbol table,
 * compares the names with the wanted ones. Results keep the order of the names asked for, and
 * RaylibInternals relies on that to turn two values into a loaded address. A file that fails the
 * header check gives only nulls, while an offset outside the file throws
 * ArgumentOutOfRangeException, which that caller catches.
 */
using System.Buffers.Binary;
using System.Text;

namespace YelkRun.Desktop.Input;

/// <summary>Looks up the addresses of named symbols, local ones included, in a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>Each name's value (its address relative to where the file is loaded), or null for a name not found.</summary>
    public static ulong?[] Find(string path, params string[] names)
    {
        var found = new ulong?[names.Length];
        var file = File.ReadAllBytes(path);
        var span = file.AsSpan();
        // "\x7fELF", 64-bit, little-endian.
        if (file.Length < 64 || BinaryPrimitives.ReadUInt32LittleEndian(span) != 0x464C457F || file[4] != 2 || file[5] != 1) return found;
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        // The closing zero byte makes the prefix test match whole names, so "GetWindowHandle" does
        // not match a longer name that starts with it.
        var wanted = names.Select(name => Encoding.ASCII.GetBytes(name + "\0")).ToArray();
        for (var s = 0; s < count; s++)
        {
            var header = span.Slice((int)(sections + s * entrySize), entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var table = span.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            // The symbol table's header holds the index of the section with its names; each
            // symbol's first field is an offset into that section.
            var stringsHeader = span.Slice((int)(sections + BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * entrySize), entrySize);
            var strings = span.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x20..]));
            for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var symbol = table.Slice(at, SymbolSize);
                var name = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                for (var n = 0; n < wanted.Length; n++)
                {
                    // The first non-zero value wins; a symbol with value 0 has no address to use.
                    if (found[n] is null && value != 0 && name.StartsWith(wanted[n])) found[n] = value;
                }
            }
        }
        return found;
    }
}
