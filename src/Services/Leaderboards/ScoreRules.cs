namespace YelkRun.Services.Leaderboards;

/// <summary>A score is a run's distance, which the save keeps as a 32-bit whole number.</summary>
public static class ScoreRules
{
    public const double Max = int.MaxValue;

    public const string Invalid = "The score must be a whole number from 0 to 2147483647.";

    public static bool IsValid(double score) => score is >= 0 and <= Max && Math.Floor(score) == score;
}
