namespace YelkRun.Benchmarks;

/// <summary>A throw-away data folder for one benchmark class's world.</summary>
internal static class BenchFolder
{
    public static string Create() => Directory.CreateTempSubdirectory("yelkrun-bench-").FullName;

    public static void Delete(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
