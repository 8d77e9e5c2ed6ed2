namespace YelkRun.Engine.Rendering;

/// <summary>The engine's six graphics quality levels, 0 (very low) to 5 (ultra), read and set by the game.</summary>
public sealed class QualitySettings
{
    public const int LevelCount = 6;

    private int _level;

    public QualitySettings(int defaultLevel = 3) => _level = Math.Clamp(defaultLevel, 0, LevelCount - 1);

    public IReadOnlyList<string> Names { get; } = QualityProfile.Levels.Select(static p => p.Name).ToArray();

    public QualityProfile Profile => QualityProfile.Levels[_level];

    /// <summary>Raised on every request to set a level, also when it equals the current one (it is applied again).</summary>
    public event Action<int>? LevelSet;

    public int GetQualityLevel() => _level;

    /// <summary>Levels outside 0..5 are clamped, as the engine does; every change is applied in full.</summary>
    public void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        _ = applyExpensiveChanges;
        _level = Math.Clamp(level, 0, LevelCount - 1);
        LevelSet?.Invoke(_level);
    }
}
