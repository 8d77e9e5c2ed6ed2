namespace YelkRun.Scores;

/// <summary>
/// What a finished weekly period pays by the player's zero-based rank. A band holds ranks up to and including
/// <see cref="MaxRank"/>, so " Weekly top 10" covers ranks 4 to 10 (shown places 5 to 11).
/// </summary>
internal sealed record WeeklyReward(int MaxRank, int Hearts, int Coins, int DoubleCoins, int Magnets, string Label, string NoticeField)
{
    /// <summary>In band order; the index of a band is the index of its notice object.</summary>
    public static readonly IReadOnlyList<WeeklyReward> Table =
    [
        new(0, 4, 21000, 5, 5, " Weekly top 1 ", "top1RewardedText"),
        new(1, 3, 17000, 4, 4, " Weekly top 2", "top2RewardedText"),
        new(2, 2, 15000, 3, 3, " Weekly top 3 ", "top3RewardedText"),
        new(3, 1, 12000, 2, 2, " Weekly top 4 ", "top4RewardedText"),
        new(10, 0, 9000, 1, 1, " Weekly top 10", "top10RewardedText"),
        new(25, 0, 7000, 0, 0, " Weekly top 25", "top25RewardedText"),
        new(50, 0, 5000, 0, 0, " Weekly top 50", "top50RewardedText"),
        new(75, 0, 3000, 0, 0, " Weekly top 75", "top75RewardedText"),
        new(100, 0, 1000, 0, 0, " Weekly top 100", "top100RewardedText"),
    ];

    /// <summary>The index of the first band holding the rank; -1 above the last band.</summary>
    public static int BandOf(int rank)
    {
        for (var i = 0; i < Table.Count; i++)
        {
            if (rank <= Table[i].MaxRank) return i;
        }
        return -1;
    }
}
