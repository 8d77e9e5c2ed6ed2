/*
 * Takes scores for the configured boards and answers current pages, finished weeks and a player's
 * own place in them. Each public method refuses a malformed board, limit or score before it opens
 * a store transaction, then authorizes the token inside that transaction and does its work there.
 * Rows are found by board, period and player, and the period is worked out from the clock at each
 * call, so a new week starts empty without anything being cleared. Ranks are worked out for each
 * answer, from the rows ahead or from a row's place in its page, and count from 0.
 */
using YelkRun.Services.Accounts;
using YelkRun.Services.Api;
using YelkRun.Services.Limits;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Leaderboards;

/// <summary>
/// The boards: each player's best score (of all time, or of the current week), ranked by score and then by who
/// reached it first. Finished weeks stay as archived versions.
/// </summary>
internal sealed class LeaderboardService
{
    public const int MaxLimit = 100;

    private readonly ServiceContext _ctx;
    private readonly AccountService _accounts;
    /// <summary>
    /// Keyed by exact, case-sensitive identifier. Two configured boards with the same identifier
    /// make the constructor throw.
    /// </summary>
    private readonly Dictionary<string, LeaderboardDefinition> _boards;

    public LeaderboardService(ServiceContext ctx, AccountService accounts)
    {
        _ctx = ctx;
        _accounts = accounts;
        _boards = ctx.Options.Leaderboards.ToDictionary(b => b.Id, StringComparer.Ordinal);
    }

    /// <summary>
    /// Answers with the player's best entry of the period, which need not be the score just sent:
    /// with a best of 500, sending 300 stores nothing and gives back 500 with its old time and
    /// present rank.
    /// </summary>
    public ScoreEntry AddScore(string accessToken, string boardId, double score)
    {
        var board = Board(boardId);
        // NaN fails the range test and 12.5 fails the whole-number test, so neither reaches the
        // comparison with the best score.
        if (!ScoreRules.IsValid(score)) throw ServiceFailure.Request(FailureCodes.InvalidArgument, ScoreRules.Invalid);
        return _ctx.Store.Write(tx =>
        {
            var player = _ctx.Authorize(tx, accessToken);
            // The limit is kept per player, so it can only be asked after the token has named one,
            // and it must come before the score is written.
            _ctx.Admit(PlayerAction.ScoreSubmission, player.Id);
            var name = _accounts.EnsureName(tx, player);
            var period = WeeklyPeriods.PeriodOf(board.Reset, _ctx.Now);
            var best = tx.FindScore(board.Id, period, player.Id);
            // Strictly greater: an equal score keeps the old row with its earlier sequence, so
            // repeating a score does not cost the player their place among ties.
            if (best is null || score > best.Score)
            {
                best = new ScoreRow(board.Id, period, player.Id, score, tx.NextScoreSequence(), _ctx.NowMs);
                tx.UpsertScore(best);
            }
            return Entry(player.Id, name, tx.CountAhead(board.Id, period, best.Score, best.Sequence), best.Score, best.ReachedAt);
        });
    }

    public ScorePage GetScores(string accessToken, string boardId, int offset, int limit)
    {
        var board = Board(boardId);
        CheckLimit(limit);
        if (offset < 0) throw ServiceFailure.Request(FailureCodes.InvalidArgument, "The offset must not be negative.");
        return _ctx.Store.Read(tx =>
        {
            var period = WeeklyPeriods.PeriodOf(board.Reset, _ctx.Now);
            (int Total, IReadOnlyList<RankedRow> Rows) page = (0, []);
            // The page is read along with the session; it is answered only once the session has been checked.
            _ctx.Authorize(tx, accessToken, hash =>
            {
                // The row set leaves the callback through the captured variable, because the
                // callback itself may only return the session. If Authorize throws, the page is
                // dropped with it.
                var (session, total, rows) = tx.SessionAndPage(hash, board.Id, period, offset, limit);
                page = (total, rows);
                return session;
            });
            return new ScorePage(offset, limit, page.Total, Ranked(page.Rows, offset));
        });
    }

    public BoardVersions GetVersions(string accessToken, string boardId, int limit)
    {
        var board = Board(boardId);
        CheckLimit(limit);
        return _ctx.Store.Read(tx =>
        {
            _ctx.Authorize(tx, accessToken);
            // An all-time board has no finished periods and no end, hence the empty list and the
            // null.
            if (board.Reset == LeaderboardReset.Never) return new BoardVersions(Array.Empty<BoardVersion>(), null);
            var current = WeeklyPeriods.PeriodOf(board.Reset, _ctx.Now);
            // Only periods before the running one count as versions; each ends at the moment the
            // following Monday begins.
            var versions = tx.PeriodsBefore(board.Id, current, limit)
                .Select(p => new BoardVersion(WeeklyPeriods.VersionId(p), WeeklyPeriods.Iso(p), WeeklyPeriods.Iso(WeeklyPeriods.EndOf(p))))
                .ToList();
            return new BoardVersions(versions, WeeklyPeriods.Iso(WeeklyPeriods.EndOf(current)));
        });
    }

    public IReadOnlyList<ScoreEntry> GetVersionScores(string accessToken, string boardId, string versionId, int limit)
    {
        var board = Board(boardId);
        CheckLimit(limit);
        return _ctx.Store.Read(tx =>
        {
            _ctx.Authorize(tx, accessToken);
            var period = Version(tx, board, versionId);
            return Ranked(tx.Page(board.Id, period, 0, limit), 0);
        });
    }

    public ScoreEntry GetVersionPlayerScore(string accessToken, string boardId, string versionId)
    {
        var board = Board(boardId);
        return _ctx.Store.Read(tx =>
        {
            var player = _ctx.Authorize(tx, accessToken);
            var period = Version(tx, board, versionId);
            var own = tx.FindScore(board.Id, period, player.Id)
                ?? throw ServiceFailure.Request(FailureCodes.NotFound, $"The player has no entry in version {versionId} of this leaderboard.");
            // Nothing here gives the player a name, so a missing one is answered as an empty
            // string.
            return Entry(player.Id, player.Name ?? "", tx.CountAhead(board.Id, period, own.Score, own.Sequence), own.Score, own.ReachedAt);
        });
    }

    private LeaderboardDefinition Board(string? boardId)
    {
        if (string.IsNullOrEmpty(boardId) || boardId.Length > 50 || !boardId.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, "The leaderboard identifier is malformed.");
        return _boards.TryGetValue(boardId, out var board)
            ? board
            : throw ServiceFailure.Request(FailureCodes.NotFound, $"There is no leaderboard '{boardId}'.");
    }

    /// <summary>
    /// Turns a version identifier into its period, or fails with the same NotFound for every
    /// reason. "2026-12-21" is a Monday and passes once that week is over; "2026-12-22" is a
    /// Tuesday and gives null. The null test must stay ahead of the use of period.Value.
    /// </summary>
    private long Version(IStoreTransaction tx, LeaderboardDefinition board, string versionId)
    {
        var period = WeeklyPeriods.PeriodOfVersion(versionId);
        if (board.Reset == LeaderboardReset.Never || period is null ||
            period >= WeeklyPeriods.PeriodOf(board.Reset, _ctx.Now) || tx.CountScores(board.Id, period.Value) == 0)
            throw ServiceFailure.Request(FailureCodes.NotFound, "There is no such version of this leaderboard.");
        return period.Value;
    }

    private static void CheckLimit(int limit)
    {
        if (limit is < 1 or > MaxLimit)
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, $"The limit must be from 1 to {MaxLimit}.");
    }

    /// <summary>
    /// A row's rank is its place in the page plus the offset: with offset 20, the third row gets
    /// rank 22. This holds only for rows already in board order.
    /// </summary>
    private static List<ScoreEntry> Ranked(IReadOnlyList<RankedRow> rows, int offset) =>
        rows.Select((row, i) => Entry(row.PlayerId, row.PlayerName ?? "", offset + i, row.Score, row.ReachedAt)).ToList();

    private static ScoreEntry Entry(string playerId, string name, int rank, double score, long reachedAt) =>
        new(playerId, name, rank, score, WeeklyPeriods.Iso(reachedAt));
}
