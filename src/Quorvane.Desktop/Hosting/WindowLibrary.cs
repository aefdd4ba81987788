using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane.Desktop;

/// <summary>
/// The window library built into raylib: raylib does not export its calls, so they are found in the library's symbol
/// table and placed by an exported function of raylib's own. Linux only; elsewhere, or from a stripped library, nothing
/// is found.
/// </summary>
internal static class WindowLibrary
{
    private const string Anchor = "GetWindowHandle";

    /// <summary>The addresses of the named calls, or null unless every one of them was found.</summary>
    public static Dictionary<string, nint>? Find(params string[] names)
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return null;
            var path = LoadedRaylibPath();
            if (path == null || !NativeLibrary.TryLoad(path, out var library)) return null;
            var symbols = LocalSymbols(File.ReadAllBytes(path), [Anchor, .. names]);
            if (symbols.Count < names.Length + 1 || !NativeLibrary.TryGetExport(library, Anchor, out var exported)) return null;
            var loadBase = exported - (nint)symbols[Anchor];
            return names.ToDictionary(name => name, name => loadBase + (nint)symbols[name]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }

    private static string? LoadedRaylibPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal)) return line[at..];
        }
        return null;
    }

    /// <summary>The values of the named symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    private static Dictionary<string, ulong> LocalSymbols(byte[] elf, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return found;
        var span = elf.AsSpan();
        var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = span.Slice(sectionsAt + i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != 2) continue; // the symbol table
            var symbolsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            var symbolsSize = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            var entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            var strings = span.Slice(sectionsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * sectionSize, sectionSize);
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (var s = symbolsAt; s + entrySize <= symbolsAt + symbolsSize; s += entrySize)
            {
                var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(span[s..]);
                var end = span[nameAt..].IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                if (Array.IndexOf(names, name) >= 0) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(span[(s + 8)..]);
            }
        }
        return found;
    }
}
