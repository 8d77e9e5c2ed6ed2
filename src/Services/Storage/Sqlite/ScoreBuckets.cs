namespace YelkRun.Services.Storage.Sqlite;

/// <summary>
/// Score ranges that grow with the score (64 per doubling), so the higher the bucket the higher every score in
/// it: the entries ahead of a score are the counts of the buckets above plus those ahead in its own bucket.
/// </summary>
internal static class ScoreBuckets
{
    public static long Of(double score) => score <= 0 ? 0 : 1 + (long)Math.Floor(Math.Log2(score + 1) * 64);
}
