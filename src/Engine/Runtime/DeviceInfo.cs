/*
 * Takes a snapshot of platform, machine and build facts from the .NET runtime when Detect is
 * called; the values do not follow later changes.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace YelkRun.Engine.Runtime;

/// <summary>What the game may ask about the machine and the build.</summary>
public sealed record DeviceInfo(
    string RuntimePlatform,
    string DeviceModel,
    string OperatingSystem,
    string ApplicationVersion,
    bool IsDevelopmentBuild,
    int ProcessorCount,
    long MemoryMegabytes)
{
    public static DeviceInfo Detect()
    {
        // Anything that is neither Windows nor macOS is reported as LinuxPlayer.
        var platform = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "WindowsPlayer"
            : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "OSXPlayer"
            : "LinuxPlayer";
        var version = Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";
        // This is the memory available to the garbage collector, which a container limit can make
        // smaller than the machine's.
        var memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        return new DeviceInfo(platform, $"{Environment.MachineName} ({RuntimeInformation.OSArchitecture})",
            RuntimeInformation.OSDescription, version, BuildFlavour.IsDevelopment, Environment.ProcessorCount, memory);
    }
}
