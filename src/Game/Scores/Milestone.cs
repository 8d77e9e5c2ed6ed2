namespace YelkRun.Scores;

/// <summary>One distance milestone: its distance (also the coins it pays), its paid flag in the save holder and its lock image.</summary>
internal sealed record Milestone(int Distance, Func<SaveManager, bool> IsPaid, Action<SaveManager> MarkPaid)
{
    /// <summary>In the order of the check: the lowest reached and unpaid one is paid first.</summary>
    public static readonly IReadOnlyList<Milestone> All =
    [
        new(50, s => s.maxD50, s => s.maxD50 = true),
        new(100, s => s.maxD100, s => s.maxD100 = true),
        new(250, s => s.maxD250, s => s.maxD250 = true),
        new(500, s => s.maxD500, s => s.maxD500 = true),
        new(750, s => s.maxD750, s => s.maxD750 = true),
        new(1000, s => s.maxD1000, s => s.maxD1000 = true),
        new(1500, s => s.maxD1500, s => s.maxD1500 = true),
        new(2000, s => s.maxD2000, s => s.maxD2000 = true),
        new(3000, s => s.maxD3000, s => s.maxD3000 = true),
        new(4000, s => s.maxD4000, s => s.maxD4000 = true),
    ];

    public string LogLine => $"Win {Distance}";

    public string LockImageField => $"lockImage{Distance}";
}
