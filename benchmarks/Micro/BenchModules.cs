using YelkRun.Engine.Runtime;
using YelkRun.Platform;
using YelkRun.Shared;

namespace YelkRun.Benchmarks;

/// <summary>What a benchmark world of the game installs besides the engine: the platform, with the game's words.</summary>
internal static class BenchModules
{
    public static IReadOnlyList<IWorldModule> Game => [new PlatformModule(new PlatformOptions { Texts = GamePlatformTexts.Texts })];
}
