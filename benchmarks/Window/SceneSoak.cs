using System.Globalization;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Runtime;
using YelkRun.Scenes;

namespace YelkRun.Benchmarks.Window;

/// <summary>
/// soak N: loads the menu and the run scene in turn, a few frames each, N times, and logs the resident memory
/// (after a full collection) along the way, so memory held per scene load shows as growth between samples.
/// </summary>
internal sealed class SceneSoak
{
    private const int FramesPerScene = 4;
    private static readonly int[] Samples = [1, 10, 100, 250, 500, 750, 1000, 2000, 5000];

    private readonly int _loads;
    private int _done;
    private int _frames;
    private bool _sampleDue;

    public SceneSoak(int loads) => _loads = loads;

    /// <summary>Called after each frame; true once the last load has been sampled.</summary>
    public bool AfterFrame(World world, Log log)
    {
        _frames++;
        if (_sampleDue && _frames == FramesPerScene - 1)
        {
            _sampleDue = false;
            Sample(log);
        }
        if (_frames < FramesPerScene) return false;
        if (_done >= _loads) return true;
        _frames = 0;
        _done++;
        _sampleDue = _done == _loads || Samples.Contains(_done);
        var next = world.Scenes.ActiveSceneIndex == GameScenes.MainMenu ? GameScenes.Game : GameScenes.MainMenu;
        world.Scenes.LoadScene(next);
        return false;
    }

    private void Sample(Log log)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Soak: load {_done}, resident {Environment.WorkingSet / 1048576.0:F1} MB, managed {GC.GetTotalMemory(false) / 1048576.0:F1} MB"));
    }
}
