using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Catches a press and release that both fall between two frames (a touchpad's tap-to-click, a quick click). Raylib
/// keeps only the button's state at each poll, so such a click leaves no trace in it: not down, not pressed, not
/// released. The window library inside raylib can remember it ("sticky" mouse buttons: a button pressed since the last
/// look reads as pressed once), but raylib neither turns that on nor exports the window library's calls; they are found
/// in the library's symbol table instead. Where that cannot be done (another platform, a stripped library) nothing is
/// caught and the game still gets every click that spans a frame.
/// </summary>
internal sealed unsafe class StickyMouseButtons
{
    private const int StickyMouseButtonsMode = 0x00033003;
    private const int Pressed = 1;

    private readonly delegate* unmanaged[Cdecl]<nint, int, int> getMouseButton;
    private readonly nint window;

    private StickyMouseButtons(nint window, delegate* unmanaged[Cdecl]<nint, int, int> getMouseButton)
    {
        this.window = window;
        this.getMouseButton = getMouseButton;
    }

    /// <summary>Turns sticky buttons on for raylib's window, or returns null where the calls cannot be found.</summary>
    public static StickyMouseButtons? TryEnable()
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return null;
            var path = LoadedRaylibPath();
            if (path == null || !NativeLibrary.TryLoad(path, out var library)) return null;
            var symbols = LocalSymbols(File.ReadAllBytes(path), "GetWindowHandle", "glfwSetInputMode", "glfwGetMouseButton");
            if (symbols.Count < 3 || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var exported)) return null;
            var loadBase = exported - (nint)symbols["GetWindowHandle"];
            var setInputMode = (delegate* unmanaged[Cdecl]<nint, int, int, void>)(loadBase + (nint)symbols["glfwSetInputMode"]);
            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0) return null;
            setInputMode(window, StickyMouseButtonsMode, 1);
            return new StickyMouseButtons(window, (delegate* unmanaged[Cdecl]<nint, int, int>)(loadBase + (nint)symbols["glfwGetMouseButton"]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Whether the button is down or went down since the last call (which forgets a press already released).</summary>
    public bool PressedSinceLastLook(int button) => getMouseButton(window, button) == Pressed;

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
