/*
 * Maps each store operation to a SQL statement run on one open SQLite connection and transaction,
 * which the caller opens and ends. Public methods pass their SQL and parameters to Execute,
 * Scalar, Single or List, which all get their command from Command. When a dictionary of kept
 * commands is given, the SQL text is the key, so later transactions on that connection reuse the
 * prepared command. Leaderboard writes keep three things in step: the rows in scores, the
 * per-board count in score_totals and the range counts in score_ranks. Rank and page reads rely on
 * that agreement.
 */
using Microsoft.Data.Sqlite;

namespace YelkRun.Services.Storage.Sqlite;

/// <summary>The store's reads and writes inside one SQLite transaction; every value goes in as a parameter.</summary>
internal sealed class SqliteStoreTransaction : IStoreTransaction
{
    private readonly SqliteConnection _connection;
    /// <summary>
    /// Set on each command before it runs. Nothing here commits, rolls back or disposes it, so
    /// whether the writes last is decided by the code that created it.
    /// </summary>
    private readonly SqliteTransaction _transaction;
    /// <summary>
    /// Keyed by the exact SQL text. Values travel as parameters and never become part of the text,
    /// so the dictionary grows with the number of distinct statements, not with the number of
    /// calls. Its commands belong to one connection and must not be shared with another.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand>? _kept;
    private readonly SqliteFirstPages? _firstPages;

    /// <param name="kept">Commands kept prepared on this connection across operations, by their text; null to make each anew.</param>
    /// <param name="firstPages">The first pages this reading connection has read; null on a connection that writes.</param>
    public SqliteStoreTransaction(SqliteConnection connection, SqliteTransaction transaction,
        Dictionary<string, SqliteCommand>? kept = null, SqliteFirstPages? firstPages = null)
    {
        _connection = connection;
        _transaction = transaction;
        _kept = kept;
        _firstPages = firstPages;
    }

    // ----- players -----

    public void InsertPlayer(PlayerRow player) => Execute(
        "INSERT INTO players (id, created_at, username, username_key, password_hash, name) VALUES ($id, $at, $user, $key, $hash, $name)",
        ("$id", player.Id), ("$at", player.CreatedAt), ("$user", player.Username),
        ("$key", player.Username is null ? null : Accounts.Usernames.Key(player.Username)),
        ("$hash", player.PasswordHash), ("$name", player.Name));

    public PlayerRow? FindPlayer(string playerId) =>
        Single("SELECT id, created_at, username, password_hash, name FROM players WHERE id = $id", ReadPlayer, ("$id", playerId));

    /// <summary>
    /// Matches the stored key, not the username as typed, so the argument must come from the same
    /// key function that InsertPlayer applies.
    /// </summary>
    public PlayerRow? FindPlayerByUsernameKey(string usernameKey) =>
        Single("SELECT id, created_at, username, password_hash, name FROM players WHERE username_key = $key", ReadPlayer, ("$key", usernameKey));

    /// <summary>
    /// Columns are read by position, so both player queries must select id, created_at, username,
    /// password_hash and name in this order. The last three may be NULL and come back as null.
    /// </summary>
    private static PlayerRow ReadPlayer(SqliteDataReader r) =>
        new(r.GetString(0), r.GetInt64(1), NullableString(r, 2), NullableString(r, 3), NullableString(r, 4));

    /// <summary>
    /// The key is taken as given here, while InsertPlayer derives it from the username. The caller
    /// must pass the key of this same username, or FindPlayerByUsernameKey will not find the player
    /// under the new name.
    /// </summary>
    public void SetCredentials(string playerId, string username, string usernameKey, string passwordHash) => Execute(
        "UPDATE players SET username = $user, username_key = $key, password_hash = $hash WHERE id = $id",
        ("$id", playerId), ("$user", username), ("$key", usernameKey), ("$hash", passwordHash));

    public void SetPasswordHash(string playerId, string passwordHash) =>
        Execute("UPDATE players SET password_hash = $hash WHERE id = $id", ("$id", playerId), ("$hash", passwordHash));

    public void SetName(string playerId, string name) =>
        Execute("UPDATE players SET name = $name WHERE id = $id", ("$id", playerId), ("$name", name));

    /// <summary>
    /// The order matters: the leaderboard counts are corrected from the player's score rows, so
    /// those rows must still exist until both corrections are done. The dependent rows go next and
    /// the player row goes last.
    /// </summary>
    public void DeletePlayer(string playerId)
    {
        // List reads all rows and closes its reader before returning, so the loop below can write
        // without a query still open.
        var entries = List("SELECT board, period, score FROM scores WHERE player_id = $id",
            r => (Board: r.GetString(0), Period: r.GetInt64(1), Score: r.GetDouble(2)), ("$id", playerId));
        // A null new score means the entry leaves the board, so only the counts its old score had
        // added are taken back.
        foreach (var entry in entries) CountRanks(entry.Board, entry.Period, entry.Score, null);
        // Lowers by one the total of each board and period where the player has a score. A player
        // on two boards with totals 10 and 4 leaves 9 and 3. It finds them through scores, so it
        // would change nothing if it ran after the deletes.
        Execute("""
            UPDATE score_totals SET total = total - 1
            WHERE EXISTS (SELECT 1 FROM scores s WHERE s.player_id = $id AND s.board = score_totals.board AND s.period = score_totals.period)
            """, ("$id", playerId));
        // A table name cannot be a SQL parameter, so it is written into the text from this fixed
        // list. The player id still goes in as a parameter.
        foreach (var table in new[] { "scores", "cloud_items", "messages", "sessions", "identities" })
            Execute($"DELETE FROM {table} WHERE player_id = $id", ("$id", playerId));
        Execute("DELETE FROM players WHERE id = $id", ("$id", playerId));
    }

    // ----- identities -----

    public string? FindIdentityOwner(string provider, string subject) =>
        Single("SELECT player_id FROM identities WHERE provider = $p AND subject = $s", r => r.GetString(0),
            ("$p", provider), ("$s", subject));

    public IReadOnlyList<IdentityRow> IdentitiesOf(string playerId) =>
        List("SELECT provider, subject, player_id FROM identities WHERE player_id = $id ORDER BY provider",
            r => new IdentityRow(r.GetString(0), r.GetString(1), r.GetString(2)), ("$id", playerId));

    public void InsertIdentity(IdentityRow identity) => Execute(
        "INSERT INTO identities (provider, subject, player_id) VALUES ($p, $s, $id)",
        ("$p", identity.Provider), ("$s", identity.Subject), ("$id", identity.PlayerId));

    /// <summary>
    /// The affected row count tells the caller whether the player had an identity with this
    /// provider; false means nothing was deleted.
    /// </summary>
    public bool DeleteIdentity(string playerId, string provider) =>
        Execute("DELETE FROM identities WHERE player_id = $id AND provider = $p", ("$id", playerId), ("$p", provider)) > 0;

    // ----- sessions -----

    public void InsertSession(SessionRow session) => Execute(
        "INSERT INTO sessions (player_id, token_hash, expires_at, access_hash, access_expires_at) VALUES ($id, $t, $e, $a, $ae)",
        ("$id", session.PlayerId), ("$t", session.TokenHash), ("$e", session.ExpiresAt), ("$a", session.AccessHash),
        ("$ae", session.AccessExpiresAt));

    /// <summary>
    /// Looks the session up by hash alone and does not compare expiry times. The row carries both
    /// of them, so the caller has to check them against its own clock.
    /// </summary>
    public SessionRow? FindSessionByToken(byte[] tokenHash) =>
        Single("SELECT id, player_id, token_hash, expires_at, access_hash, access_expires_at FROM sessions WHERE token_hash = $h",
            ReadSession, ("$h", tokenHash));

    public SessionRow? FindSessionByAccess(byte[] accessHash) =>
        Single("SELECT id, player_id, token_hash, expires_at, access_hash, access_expires_at FROM sessions WHERE access_hash = $h",
            ReadSession, ("$h", accessHash));

    /// <summary>
    /// Reads by position, so both session queries must keep the same column order. The two hashes
    /// are stored as blobs and come back as byte arrays.
    /// </summary>
    private static SessionRow ReadSession(SqliteDataReader r) =>
        new(r.GetInt64(0), r.GetString(1), (byte[])r[2], r.GetInt64(3), (byte[])r[4], r.GetInt64(5));

    /// <summary>
    /// Replaces the access hash and moves both expiry times, but leaves token_hash alone, so the
    /// session is still found by the same token afterwards.
    /// </summary>
    public void RenewSession(long sessionId, byte[] accessHash, long accessExpiresAt, long expiresAt) => Execute(
        "UPDATE sessions SET access_hash = $a, access_expires_at = $ae, expires_at = $e WHERE id = $id",
        ("$id", sessionId), ("$a", accessHash), ("$ae", accessExpiresAt), ("$e", expiresAt));

    public void DeleteSession(long sessionId) => Execute("DELETE FROM sessions WHERE id = $id", ("$id", sessionId));

    // ----- messages -----

    public void InsertMessage(MessageRow message) => Execute(
        "INSERT INTO messages (id, player_id, case_id, message, type, created_at) VALUES ($id, $p, $c, $m, $t, $at)",
        ("$id", message.Id), ("$p", message.PlayerId), ("$c", message.CaseId), ("$m", message.Message),
        ("$t", message.Type), ("$at", message.CreatedAt));

    public IReadOnlyList<MessageRow> MessagesOf(string playerId) => List(
        "SELECT id, player_id, case_id, message, type, created_at FROM messages WHERE player_id = $p ORDER BY created_at, id",
        r => new MessageRow(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetInt64(5)),
        ("$p", playerId));

    /// <summary>
    /// MAX without GROUP BY returns one row even when the player has no messages, and its value is
    /// then NULL. The null test is therefore needed besides the no-row case that Single handles.
    /// </summary>
    public long? LastMessageDate(string playerId) =>
        Single("SELECT MAX(created_at) FROM messages WHERE player_id = $p", r => r.IsDBNull(0) ? (long?)null : r.GetInt64(0),
            ("$p", playerId));

    // ----- cloud items -----

    public IReadOnlyDictionary<string, string> LoadItems(string playerId, IReadOnlyCollection<string> keys)
    {
        // Ordinal comparison keeps keys that differ only in case as separate entries.
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        if (keys.Count == 0) return found;
        // One command serves all keys: the player is bound once and only $k changes in the loop,
        // so the statement need not be set up again for each key.
        using var lease = Command("SELECT value FROM cloud_items WHERE player_id = $p AND key = $k", ("$p", playerId));
        var command = lease.Command;
        var key = command.Parameters.Add("$k", SqliteType.Text);
        foreach (var wanted in keys)
        {
            key.Value = wanted;
            // ExecuteScalar gives null when there is no such row, so a missing key is left out of
            // the result instead of being mapped to null. Asking for a, b and a with only a stored
            // returns one entry.
            if (command.ExecuteScalar() is string value) found[wanted] = value;
        }
        return found;
    }

    /// <summary>
    /// Inserts new keys and overwrites existing ones, and all of them get the same written_at. Keys
    /// that are stored but not in items stay untouched, so this merges and does not replace the
    /// player's whole set.
    /// </summary>
    public void SaveItems(string playerId, IReadOnlyDictionary<string, string> items, long now)
    {
        using var lease = Command("""
            INSERT INTO cloud_items (player_id, key, value, written_at) VALUES ($p, $k, $v, $at)
            ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value, written_at = excluded.written_at
            """, ("$p", playerId), ("$at", now));
        var command = lease.Command;
        var key = command.Parameters.Add("$k", SqliteType.Text);
        var value = command.Parameters.Add("$v", SqliteType.Text);
        foreach (var (k, v) in items)
        {
            key.Value = k;
            value.Value = v;
            command.ExecuteNonQuery();
        }
    }

    public int CountItems(string playerId) =>
        Convert.ToInt32(Scalar("SELECT COUNT(*) FROM cloud_items WHERE player_id = $p", ("$p", playerId)));

    public void DeleteItems(string playerId) => Execute("DELETE FROM cloud_items WHERE player_id = $p", ("$p", playerId));

    public IReadOnlyList<string> ListKeys(string playerId) =>
        List("SELECT key FROM cloud_items WHERE player_id = $p ORDER BY key", r => r.GetString(0), ("$p", playerId));

    // ----- leaderboards -----

    public long NextScoreSequence() => Convert.ToInt64(Scalar("""
        INSERT INTO counters (name, value) VALUES ('score_seq', 1)
        ON CONFLICT (name) DO UPDATE SET value = value + 1
        RETURNING value
        """));

    public ScoreRow? FindScore(string board, long period, string playerId) => Single(
        "SELECT board, period, player_id, score, seq, reached_at FROM scores WHERE board = $b AND period = $p AND player_id = $id",
        r => new ScoreRow(r.GetString(0), r.GetInt64(1), r.GetString(2), r.GetDouble(3), r.GetInt64(4), r.GetInt64(5)),
        ("$b", board), ("$p", period), ("$id", playerId));

    /// <summary>
    /// Writes the score it is given, higher or lower, without comparing it with the old one. The
    /// old score is read first, because it decides between update and insert and tells CountRanks
    /// which counts to take back.
    /// </summary>
    public void UpsertScore(ScoreRow score)
    {
        // The bucket is stored beside the score because Page sorts by it first. Both must be
        // written together, or the row would sort in the wrong place.
        var bucket = ScoreBuckets.Of(score.Score);
        // The cast to a nullable double makes a missing row come back as null. With a plain
        // double, Single would return 0, which could not be told from a real score of 0.
        var before = Single("SELECT score FROM scores WHERE board = $b AND period = $p AND player_id = $id",
            r => (double?)r.GetDouble(0), ("$b", score.Board), ("$p", score.Period), ("$id", score.PlayerId));
        if (before is not null)
        {
            Execute("""
                UPDATE scores SET score = $s, seq = $q, reached_at = $at, bucket = $k
                WHERE board = $b AND period = $p AND player_id = $id
                """, ("$b", score.Board), ("$p", score.Period), ("$id", score.PlayerId), ("$s", score.Score),
                ("$q", score.Sequence), ("$at", score.ReachedAt), ("$k", bucket));
        }
        else
        {
            Execute("""
                INSERT INTO scores (board, period, player_id, score, seq, reached_at, bucket) VALUES ($b, $p, $id, $s, $q, $at, $k)
                """, ("$b", score.Board), ("$p", score.Period), ("$id", score.PlayerId), ("$s", score.Score),
                ("$q", score.Sequence), ("$at", score.ReachedAt), ("$k", bucket));
            // Only a new entry raises the total; the update branch leaves it alone because the
            // player is already counted. The first entry of a board and period creates the row
            // with 1.
            Execute("""
                INSERT INTO score_totals (board, period, total) VALUES ($b, $p, 1)
                ON CONFLICT (board, period) DO UPDATE SET total = total + 1
                """, ("$b", score.Board), ("$p", score.Period));
        }
        // Going from 100 to 150 passes both scores, so the counts move from the old one to the new
        // one. For a new entry, before is null and there is only something to add.
        CountRanks(score.Board, score.Period, before, score.Score);
    }

    /// <summary>
    /// Applies the count changes that ScoreRanks derives from one entry's old and new score. Null
    /// before means the entry is new, null after means it is removed. It must be called once for
    /// each change to a scores row, or the ranks drift from the board.
    /// </summary>
    private void CountRanks(string board, long period, double? before, double? after)
    {
        foreach (var (level, node, delta) in ScoreRanks.Changes(before, after))
        {
            // The delta is inserted as a first total or added to the one already there. A total of
            // 3 with a delta of -1 becomes 2; a total of 1 becomes 0, and the delete below then
            // removes the row.
            Execute("""
                INSERT INTO score_ranks (board, period, level, node, total) VALUES ($b, $p, $l, $n, $d)
                ON CONFLICT (board, period, level, node) DO UPDATE SET total = total + excluded.total
                """, ("$b", board), ("$p", period), ("$l", level), ("$n", node), ("$d", delta));
            // Ranges left empty go, so the runs a rank sums stay as short as the board is varied.
            if (delta < 0)
                Execute("DELETE FROM score_ranks WHERE board = $b AND period = $p AND level = $l AND node = $n AND total <= 0",
                    ("$b", board), ("$p", period), ("$l", level), ("$n", node));
        }
    }

    /// <summary>
    /// Reads the maintained total, so the cost does not grow with the board. The inner SELECT is
    /// wrapped so that a board and period without a row give 0.
    /// </summary>
    public int CountScores(string board, long period) =>
        Convert.ToInt32(Scalar("SELECT COALESCE((SELECT total FROM score_totals WHERE board = $b AND period = $p), 0)",
            ("$b", board), ("$p", period)));

    /// <summary>
    /// Built once, so each call passes the same text and finds the same kept command. The '$' is
    /// the parameter prefix and must match the one CountAhead puts before the names.
    /// </summary>
    private static readonly string CountAheadSql = ScoreRanks.CountAheadSql('$');

    public int CountAhead(string board, long period, double score, long sequence) => Convert.ToInt32(Scalar(CountAheadSql,
        [.. ScoreRanks.CountAheadParameters(board, period, score, sequence, ScoreBuckets.Of(score)).Select(p => ("$" + p.Name, p.Value))]));

    // The page is cut from the rank index first, so the names are looked up for its own rows only.
    public IReadOnlyList<RankedRow> Page(string board, long period, int offset, int limit) => List("""
        SELECT s.player_id, p.name, s.score, s.seq, s.reached_at
        FROM (SELECT player_id, score, seq, reached_at FROM scores
              WHERE board = $b AND period = $p
              ORDER BY bucket DESC, score DESC, seq
              LIMIT $limit OFFSET $offset) s
        LEFT JOIN players p ON p.id = s.player_id
        ORDER BY s.score DESC, s.seq
        """, r => new RankedRow(r.GetString(0), NullableString(r, 1), r.GetDouble(2), r.GetInt64(3), r.GetInt64(4)),
        ("$b", board), ("$p", period), ("$limit", limit), ("$offset", offset));

    // Inside the transaction both reads see one state. A first page read before on this connection is served
    // again while the database's data version, read in the same state, is the one it was read at.
    public (int Total, IReadOnlyList<RankedRow> Rows) PageWithTotal(string board, long period, int offset, int limit)
    {
        // Only first pages on a connection that was given a cache are kept. Any other offset, or a
        // connection without one, reads the total and the rows directly.
        if (_firstPages is null || offset != 0) return (CountScores(board, period), Page(board, period, offset, limit));
        // SQLite changes this number when another connection commits, but not for this
        // connection's own writes. That is why the cache goes only to connections that read.
        var version = Convert.ToInt64(Scalar("PRAGMA data_version"), System.Globalization.CultureInfo.InvariantCulture);
        // The limit is part of the lookup, so a page of 10 rows is not served to a caller who asks
        // for 50. Keep takes no version, so this call with the current version has to come before
        // it.
        if (_firstPages.TryGet(version, board, period, limit, out var kept)) return kept;
        var page = (CountScores(board, period), Page(board, period, 0, limit));
        _firstPages.Keep(board, period, limit, page);
        return page;
    }

    /// <summary>
    /// Returns the newest periods first. The total test skips periods whose entries have all been
    /// removed, since DeletePlayer lowers a total to 0 but leaves its row.
    /// </summary>
    public IReadOnlyList<long> PeriodsBefore(string board, long before, int limit) => List(
        "SELECT period FROM score_totals WHERE board = $b AND period < $before AND total > 0 ORDER BY period DESC LIMIT $limit",
        r => r.GetInt64(0), ("$b", board), ("$before", before), ("$limit", limit));

    // ----- outside providers -----

    public ProviderAccountRow? FindProviderAccount(string provider, string nameKey) => Single(
        "SELECT provider, name, subject, password_hash FROM provider_accounts WHERE provider = $p AND name_key = $k",
        r => new ProviderAccountRow(r.GetString(0), r.GetString(1), r.GetString(2), NullableString(r, 3)),
        ("$p", provider), ("$k", nameKey));

    public void InsertProviderAccount(ProviderAccountRow account, string nameKey) => Execute(
        "INSERT INTO provider_accounts (provider, name_key, name, subject, password_hash) VALUES ($p, $k, $n, $s, $h)",
        ("$p", account.Provider), ("$k", nameKey), ("$n", account.Name), ("$s", account.Subject), ("$h", account.PasswordHash));

    /// <summary>
    /// The IS NULL condition makes the hash settable once: the first call changes one row and
    /// returns true. A later call, or one for an unknown account, changes none and returns false.
    /// </summary>
    public bool BindProviderAccountHash(string provider, string nameKey, string hash) => Execute(
        "UPDATE provider_accounts SET password_hash = $h WHERE provider = $p AND name_key = $k AND password_hash IS NULL",
        ("$p", provider), ("$k", nameKey), ("$h", hash)) == 1;

    public void InsertGrant(ProviderGrantRow grant) => Execute(
        "INSERT INTO provider_grants (hash, provider, subject, expires_at, single_use, used) VALUES ($h, $p, $s, $e, $once, 0)",
        ("$h", grant.Hash), ("$p", grant.Provider), ("$s", grant.Subject), ("$e", grant.ExpiresAt), ("$once", grant.SingleUse ? 1 : 0));

    /// <summary>
    /// Returns the grant even when it is used or past its expiry, with both facts in the row for
    /// the caller to judge. The two flags are stored as 0 or 1 and turned back into booleans here.
    /// </summary>
    public ProviderGrantRow? FindGrant(byte[] hash) => Single(
        "SELECT hash, provider, subject, expires_at, single_use, used FROM provider_grants WHERE hash = $h",
        r => new ProviderGrantRow((byte[])r[0], r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetInt64(4) != 0, r.GetInt64(5) != 0),
        ("$h", hash));

    public void MarkGrantUsed(byte[] hash) => Execute("UPDATE provider_grants SET used = 1 WHERE hash = $h", ("$h", hash));

    // ----- reports -----

    public void InsertReport(ReportRow report, IReadOnlyList<ReportAttachmentRow> attachments)
    {
        Execute("""
            INSERT INTO reports (id, player_id, created_at, summary, description, dimensions, metadata)
            VALUES ($id, $p, $at, $s, $d, $dim, $meta)
            """, ("$id", report.Id), ("$p", report.PlayerId), ("$at", report.CreatedAt), ("$s", report.Summary),
            ("$d", report.Description), ("$dim", report.DimensionsJson), ("$meta", report.MetadataJson));
        // Each attachment is stored under its own ReportId, which must equal the report's id for
        // AttachmentsOf to return it with this report. An empty list stores the report alone.
        foreach (var a in attachments)
        {
            Execute("""
                INSERT INTO report_attachments (report_id, ordinal, title, file_name, media_type, data)
                VALUES ($id, $o, $t, $f, $m, $data)
                """, ("$id", a.ReportId), ("$o", a.Ordinal), ("$t", a.Title), ("$f", a.FileName), ("$m", a.MediaType), ("$data", a.Data));
        }
    }

    public IReadOnlyList<ReportRow> Reports() => List(
        "SELECT id, player_id, created_at, summary, description, dimensions, metadata FROM reports ORDER BY created_at, id",
        r => new ReportRow(r.GetString(0), NullableString(r, 1), r.GetInt64(2), r.GetString(3), r.GetString(4), r.GetString(5), r.GetString(6)));

    public IReadOnlyList<ReportAttachmentRow> AttachmentsOf(string reportId) => List(
        "SELECT report_id, ordinal, title, file_name, media_type, data FROM report_attachments WHERE report_id = $id ORDER BY ordinal",
        r => new ReportAttachmentRow(r.GetString(0), r.GetInt32(1), r.GetString(2), r.GetString(3), r.GetString(4), (byte[])r[5]),
        ("$id", reportId));

    /// <summary>
    /// SUM over no rows is NULL, and NULL plus a number is NULL, so each part falls back to 0 by
    /// itself. With 500 bytes of attachments and no report text the result is 500.
    /// </summary>
    public long StoredReportBytes() => Convert.ToInt64(Scalar("""
        SELECT (SELECT COALESCE(SUM(length(data)), 0) FROM report_attachments) +
               (SELECT COALESCE(SUM(length(summary) + length(description)), 0) FROM reports)
        """), System.Globalization.CultureInfo.InvariantCulture);

    // ----- helpers -----

    private Lease Command(string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand? command = null;
        // Two uses of the same SQL share one command when commands are kept, so a use must end
        // before the next one starts. A row reader passed to Single or List must not run the query
        // it is reading from.
        if (_kept is null || !_kept.TryGetValue(sql, out command))
        {
            command = _connection.CreateCommand();
            command.CommandText = sql;
            if (_kept is not null) _kept[sql] = command;
        }
        // A kept command still points at the transaction of its last use. It has to be moved to
        // the current one, because the provider refuses a command whose transaction is not the
        // connection's active one.
        command.Transaction = _transaction;
        // Drops the values of the previous use. Without this a kept command would gather duplicate
        // names, also for those that LoadItems and SaveItems add afterwards.
        command.Parameters.Clear();
        // The provider rejects a parameter whose value is a plain null, so null is sent as DBNull
        // and stored as NULL.
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return new Lease(command, _kept is not null);
    }

    /// <summary>A command for one use: disposed after it unless it is kept for the next operation.</summary>
    private readonly struct Lease(SqliteCommand command, bool kept) : IDisposable
    {
        public SqliteCommand Command { get; } = command;

        public void Dispose()
        {
            if (!kept) Command.Dispose();
        }
    }

    private int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var lease = Command(sql, parameters);
        var command = lease.Command;
        return command.ExecuteNonQuery();
    }

    private object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var lease = Command(sql, parameters);
        var command = lease.Command;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Returns the first row as read maps it and ignores further ones. Without a row it returns the
    /// type's default, which is null only for reference and nullable types, so callers with value
    /// types should read them as nullable.
    /// </summary>
    private T? Single<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var lease = Command(sql, parameters);
        var command = lease.Command;
        // Declared after the lease, so it is disposed first: the reader is closed before its
        // command is disposed or reused.
        using var reader = command.ExecuteReader();
        return reader.Read() ? read(reader) : default;
    }

    /// <summary>
    /// Reads the rows into memory before returning, so no reader stays open and callers may run
    /// other commands while they go through the list. No rows give an empty list, not null.
    /// </summary>
    private List<T> List<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var lease = Command(sql, parameters);
        var command = lease.Command;
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// GetString throws on NULL, so columns that may hold NULL are read through this test.
    /// </summary>
    private static string? NullableString(SqliteDataReader reader, int column) =>
        reader.IsDBNull(column) ? null : reader.GetString(column);
}
