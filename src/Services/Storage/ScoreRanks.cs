namespace YelkRun.Services.Storage;

/// <summary>
/// A board's entries counted by score range, in levels, so a rank sums a few short runs of counts instead of
/// counting rows. A score's key is its bit pattern, which orders non-negative doubles as their values; level 0
/// counts each exact score, and each level above counts ranges of keys (2^32 wide, then 256 times wider each
/// step). The entries ahead of a score are, on every level, the counts of the ranges after its own within the
/// same range of the level above, plus the entries of the very same score that were reached earlier.
/// </summary>
internal static class ScoreRanks
{
    private static readonly int[] Shifts = { 0, 32, 40, 48, 56 };

    public static int Levels => Shifts.Length;

    public static long Key(double score) => score > 0 ? BitConverter.DoubleToInt64Bits(score) : 0;

    public static long Node(double score, int level) => Key(score) >> Shifts[level];

    /// <summary>The nodes of one level holding higher scores than this one that the levels above do not count: strictly between the bounds.</summary>
    public static (long After, long Before) Ahead(double score, int level)
    {
        var key = Key(score);
        if (level == Levels - 1) return (key >> Shifts[level], long.MaxValue);
        var parent = key >> Shifts[level + 1];
        return (key >> Shifts[level], (parent + 1) << (Shifts[level + 1] - Shifts[level]));
    }

    /// <summary>How the counts change when an entry's score goes from one value to another (null: no entry).</summary>
    public static IEnumerable<(int Level, long Node, int Delta)> Changes(double? before, double? after)
    {
        for (var level = 0; level < Levels; level++)
        {
            var from = before is { } b ? Node(b, level) : (long?)null;
            var to = after is { } a ? Node(a, level) : (long?)null;
            if (from == to) continue;
            if (from is { } f) yield return (level, f, -1);
            if (to is { } t) yield return (level, t, 1);
        }
    }

    /// <summary>
    /// The statement counting the entries ahead of a score (both stores speak this SQL; <paramref name="mark"/> is
    /// their parameter sign): the ranges on every level, and the same score reached earlier, read from the rank index.
    /// </summary>
    public static string CountAheadSql(char mark) => string.Join("\n + ", Enumerable.Range(0, Levels)
        .Select(l => $"COALESCE((SELECT SUM(total) FROM score_ranks WHERE board = {mark}b AND period = {mark}p AND level = {l} " +
                     $"AND node > {mark}a{l} AND node < {mark}z{l}), 0)")
        .Prepend($"SELECT (SELECT COUNT(*) FROM scores WHERE board = {mark}b AND period = {mark}p AND bucket = {mark}k " +
                 $"AND score = {mark}s AND seq < {mark}q)"));

    /// <summary>The values of <see cref="CountAheadSql"/>'s parameters, named without their sign.</summary>
    public static (string Name, object? Value)[] CountAheadParameters(string board, long period, double score, long sequence, long bucket)
    {
        var parameters = new List<(string, object?)> { ("b", board), ("p", period), ("k", bucket), ("s", score), ("q", sequence) };
        for (var level = 0; level < Levels; level++)
        {
            var (after, before) = Ahead(score, level);
            parameters.Add(($"a{level}", after));
            parameters.Add(($"z{level}", before));
        }
        return [.. parameters];
    }

    /// <summary>The counts of a set of entries from scratch: for an existing board, or a bulk load.</summary>
    public static Dictionary<(string Board, long Period, int Level, long Node), int> Tally(
        IEnumerable<(string Board, long Period, double Score)> entries)
    {
        var counts = new Dictionary<(string, long, int, long), int>();
        foreach (var (board, period, score) in entries)
        {
            for (var level = 0; level < Levels; level++)
            {
                var key = (board, period, level, Node(score, level));
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
        return counts;
    }
}
