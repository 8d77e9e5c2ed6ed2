using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace YelkRun.Desktop.Input;

/// <summary>
/// Finds functions that raylib's native library holds but does not export (the GLFW it is built with), through the
/// library's own symbol table. Only where the library carries one: the Linux build does.
/// </summary>
internal static class RaylibInternals
{
    private const string Anchor = "GetWindowHandle";

    /// <summary>The function's address in the loaded library, or why it could not be found.</summary>
    public static (nint Address, string? Problem) Find(string name)
    {
        if (!OperatingSystem.IsLinux()) return (0, "only the Linux build of raylib carries its symbol table");
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(library, Anchor);
            if (MappedFile(anchor) is not { } path) return (0, "the raylib library's file was not found");
            var values = ElfSymbols.Find(path, Anchor, name);
            if (values[0] is not { } anchorValue || values[1] is not { } value) return (0, $"{name} is not in {Path.GetFileName(path)}'s symbol table");
            return ((nint)(anchor - (nint)anchorValue + (nint)value), null);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or ArgumentOutOfRangeException)
        {
            return (0, failure.Message);
        }
    }

    /// <summary>The file mapped at this address of the process, from the kernel's list of mappings.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end) return fields[5].Trim();
        }
        return null;
    }
}
