using System.Globalization;

namespace YelkRun.Engine.Storage;

/// <summary>
/// Moves a file that cannot be used out of the way, beside itself under a stamped name, so the next write does
/// not destroy what may still be recovered by hand.
/// </summary>
public static class FileSetAside
{
    /// <summary>Moves <paramref name="path"/> to "path.reason-yyyyMMdd-HHmmss" (with "-2", "-3"... if taken) and returns the new path.</summary>
    public static string Move(string path, string reason, DateTime stamp)
    {
        var stem = $"{path}.{reason}-{stamp.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = stem;
        for (var copy = 2; File.Exists(target) || Directory.Exists(target); copy++)
        {
            target = string.Create(CultureInfo.InvariantCulture, $"{stem}-{copy}");
        }
        File.Move(path, target);
        return target;
    }
}
