using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace YelkRun.Engine.Storage;

/// <summary>
/// The two file-system facts .NET does not expose on Unix: the kind of file at a path (so a pipe or a device is
/// never opened, which could block or read without end) and a flush of a folder (so a rename survives a power loss).
/// Both go through the runtime's own native shim, whose file-status layout is the same on every Unix.
/// </summary>
public static class NativeFiles
{
    private const string Shim = "libSystem.Native";
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoEntry = 2;
    private const int NotDirectory = 20;

    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows()) return KindFromAttributes(path);
        var status = new byte[512];
        if (Stat(path, status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoEntry or NotDirectory) return FileKind.Missing;
            throw new IOException($"'{path}' cannot be examined: {Marshal.GetPInvokeErrorMessage(error)}");
        }
        // The shim's status begins with its flags, then the mode with the file type in its high bits.
        var mode = BinaryPrimitives.ReadInt32LittleEndian(status.AsSpan(4)) & TypeMask;
        return mode switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    /// <summary>Flushes the folder's entries to disk; where the system cannot, this does nothing.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var handle = Open(folder, 0, 0);
        if (handle < 0) return;
        try
        {
            FSync(handle);
        }
        finally
        {
            Close(handle);
        }
    }

    private static FileKind KindFromAttributes(string path)
    {
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return FileKind.Missing;
        return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.Regular;
    }

    [DllImport(Shim, EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport(Shim, EntryPoint = "SystemNative_Open", SetLastError = true)]
    private static extern nint Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(Shim, EntryPoint = "SystemNative_FSync", SetLastError = true)]
    private static extern int FSync(nint handle);

    [DllImport(Shim, EntryPoint = "SystemNative_Close", SetLastError = true)]
    private static extern int Close(nint handle);
}
