/*
 * Carries out the store's operations as SQL on a single connection, mapping rows by column
 * position. Scores are written at once, but their effect on the boards' totals and rank counts
 * gathers in _newEntries and _rankChanges until FlushNewEntries writes it. The store flushes just
 * before its commit; methods that read totals flush first as well, while CountAhead adds the
 * waiting changes to what it reads. A writing operation has a transaction and locks some rows as
 * it reads them, where a reading one has neither. An instance holds the state of one operation and
 * is not meant to be shared or used again.
 */
using System.Globalization;
using Npgsql;
using NpgsqlTypes;
using YelkRun.Services.Accounts;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.Server.Storage.Postgres;

/// <summary>The store's reads and writes inside one PostgreSQL transaction; every value goes in as a parameter, but for a page's bounds (see <see cref="Bounds"/>).</summary>
internal sealed class PostgresStoreTransaction : IStoreTransaction
{
    private readonly NpgsqlConnection _connection;
    /// <summary>
    /// Null in a reading operation, where each statement stands alone and sees its own snapshot.
    /// </summary>
    private readonly NpgsqlTransaction? _transaction;
    /// <summary>
    /// Decides whether single-row reads lock what they find and whether a session brings its player
    /// along.
    /// </summary>
    private readonly bool _readOnly;
    /// <summary>
    /// First scores per board and period that score_totals does not count yet. Replacing a score
    /// adds nothing here, as the player was already counted.
    /// </summary>
    private readonly Dictionary<(string Board, long Period), int> _newEntries = new();
    /// <summary>
    /// The player found with the session in a reading operation; stays null in a writing one.
    /// </summary>
    private PlayerRow? _sessionPlayer;
    /// <summary>
    /// Changes per rank range still to be written, positive or negative. The sorting matters: the
    /// flush sends the rows in this order.
    /// </summary>
    private readonly SortedDictionary<(string Board, long Period, int Level, long Node), int> _rankChanges = new();

    public PostgresStoreTransaction(NpgsqlConnection connection, NpgsqlTransaction? transaction, bool readOnly)
    {
        _connection = connection;
        _transaction = transaction;
        _readOnly = readOnly;
    }

    // ----- players -----

    public void InsertPlayer(PlayerRow player) => Execute(
        "INSERT INTO players (id, created_at, username, username_key, password_hash, name) VALUES (@id, @at, @user, @key, @hash, @name)",
        ("id", player.Id), ("at", player.CreatedAt), ("user", player.Username),
        ("key", player.Username is null ? null : Usernames.Key(player.Username)), ("hash", player.PasswordHash), ("name", player.Name));

    /// <summary>
    /// Answers from the remembered player when the id is the same, without a query. Any other id
    /// goes to the database, and an unknown one gives null.
    /// </summary>
    public PlayerRow? FindPlayer(string playerId) => _sessionPlayer is { } known && known.Id == playerId ? known :
        Single("SELECT id, created_at, username, password_hash, name FROM players WHERE id = @id", ReadPlayer, ("id", playerId));

    /// <summary>
    /// Takes the normalised key, not the name as typed. The column is unique, so at most one row
    /// matches.
    /// </summary>
    public PlayerRow? FindPlayerByUsernameKey(string usernameKey) =>
        Single("SELECT id, created_at, username, password_hash, name FROM players WHERE username_key = @key", ReadPlayer, ("key", usernameKey));

    /// <summary>
    /// Both player queries must list their columns in this order. Username, password hash and name
    /// may be NULL, for instance for a player who signed in anonymously.
    /// </summary>
    private static PlayerRow ReadPlayer(NpgsqlDataReader r) =>
        new(r.GetString(0), r.GetInt64(1), NullableString(r, 2), NullableString(r, 3), NullableString(r, 4));

    /// <summary>
    /// Name and key are set together, since sign-in finds the player by the key alone. A key that
    /// belongs to another player breaks the unique constraint and surfaces as an exception.
    /// </summary>
    public void SetCredentials(string playerId, string username, string usernameKey, string passwordHash) => Execute(
        "UPDATE players SET username = @user, username_key = @key, password_hash = @hash WHERE id = @id",
        ("id", playerId), ("user", username), ("key", usernameKey), ("hash", passwordHash));

    public void SetPasswordHash(string playerId, string passwordHash) =>
        Execute("UPDATE players SET password_hash = @hash WHERE id = @id", ("id", playerId), ("hash", passwordHash));

    /// <summary>
    /// Names carry no unique constraint, so two players may have the same one.
    /// </summary>
    public void SetName(string playerId, string name) =>
        Execute("UPDATE players SET name = @name WHERE id = @id", ("id", playerId), ("name", name));

    /// <summary>
    /// The tables have no foreign keys, so nothing is removed by cascade: a new table holding
    /// players' data needs its own place here. Reports are not touched and keep the player's id.
    /// </summary>
    public void DeletePlayer(string playerId)
    {
        // Has to be read before the rows go: the board, period and score tell which rank counts to
        // lower.
        var entries = List("SELECT board, period, score FROM scores WHERE player_id = @id",
            r => (Board: r.GetString(0), Period: r.GetInt64(1), Score: r.GetDouble(2)), ("id", playerId));
        // No new score means the entry only leaves its ranges. The changes wait for the flush like
        // those of a submission.
        foreach (var entry in entries) CountRanks(entry.Board, entry.Period, entry.Score, null);
        // Finds the boards through the player's scores, so it must run before they are deleted.
        // The primary key allows one entry per board and period, so taking off 1 is exact. A total
        // may reach 0 and its row then stays.
        Execute("""
            UPDATE score_totals t SET total = t.total - 1
            FROM scores s WHERE s.player_id = @id AND s.board = t.board AND s.period = t.period
            """, ("id", playerId));
        // The table names come from this list of literals, which is why they can be placed in the
        // statement's text.
        foreach (var table in new[] { "scores", "cloud_items", "messages", "sessions", "identities" })
            Execute($"DELETE FROM {table} WHERE player_id = @id", ("id", playerId));
        Execute("DELETE FROM players WHERE id = @id", ("id", playerId));
    }

    // ----- identities -----

    public string? FindIdentityOwner(string provider, string subject) =>
        Single("SELECT player_id FROM identities WHERE provider = @p AND subject = @s", r => r.GetString(0), ("p", provider), ("s", subject));

    /// <summary>
    /// The "C" collation sorts by bytes, so the order does not depend on the database's locale.
    /// </summary>
    public IReadOnlyList<IdentityRow> IdentitiesOf(string playerId) =>
        List("SELECT provider, subject, player_id FROM identities WHERE player_id = @id ORDER BY provider COLLATE \"C\"",
            r => new IdentityRow(r.GetString(0), r.GetString(1), r.GetString(2)), ("id", playerId));

    /// <summary>
    /// Two constraints guard this: a provider's subject belongs to one player, and a player has one
    /// identity per provider. Breaking either throws.
    /// </summary>
    public void InsertIdentity(IdentityRow identity) => Execute(
        "INSERT INTO identities (provider, subject, player_id) VALUES (@p, @s, @id)",
        ("p", identity.Provider), ("s", identity.Subject), ("id", identity.PlayerId));

    /// <summary>
    /// True if an identity was there to remove. The unique index on player and provider means it is
    /// one row at most.
    /// </summary>
    public bool DeleteIdentity(string playerId, string provider) =>
        Execute("DELETE FROM identities WHERE player_id = @id AND provider = @p", ("id", playerId), ("p", provider)) > 0;

    // ----- sessions -----

    public void InsertSession(SessionRow session) => Execute(
        "INSERT INTO sessions (player_id, token_hash, expires_at, access_hash, access_expires_at) VALUES (@id, @t, @e, @a, @ae)",
        ("id", session.PlayerId), ("t", session.TokenHash), ("e", session.ExpiresAt), ("a", session.AccessHash),
        ("ae", session.AccessExpiresAt));

    /// <summary>
    /// Finds the session even when it has expired; the row carries both expiry times for the caller
    /// to compare.
    /// </summary>
    public SessionRow? FindSessionByToken(byte[] tokenHash) =>
        Single("SELECT id, player_id, token_hash, expires_at, access_hash, access_expires_at FROM sessions WHERE token_hash = @h",
            ReadSession, ("h", tokenHash));

    /// <summary>
    /// For writing operations. Its six columns must stay the first six of SessionWithPlayerSql,
    /// because ReadSession reads both.
    /// </summary>
    private const string SessionSql =
        "SELECT id, player_id, token_hash, expires_at, access_hash, access_expires_at FROM sessions WHERE access_hash = @h";

    // A reading operation looks the player up next: it comes along in the same statement, saving a round trip.
    private const string SessionWithPlayerSql = """
        SELECT s.id, s.player_id, s.token_hash, s.expires_at, s.access_hash, s.access_expires_at,
               p.id, p.created_at, p.username, p.password_hash, p.name
        FROM sessions s LEFT JOIN players p ON p.id = s.player_id WHERE s.access_hash = @h
        """;

    /// <summary>
    /// One reader function serves both statements, as it looks at the player's columns only in a
    /// reading operation.
    /// </summary>
    public SessionRow? FindSessionByAccess(byte[] accessHash) =>
        Single(_readOnly ? SessionWithPlayerSql : SessionSql, ReadAccessSession, ("h", accessHash));

    // A writing operation may change the player after this, so only a reading one keeps the player it found.
    private SessionRow ReadAccessSession(NpgsqlDataReader r)
    {
        // The mode is tested first because the plain statement has no column 6. In the joined one,
        // column 6 is the player's id, NULL when the session's player no longer exists.
        if (_readOnly && !r.IsDBNull(6))
            _sessionPlayer = new PlayerRow(r.GetString(6), r.GetInt64(7), NullableString(r, 8), NullableString(r, 9), NullableString(r, 10));
        return ReadSession(r);
    }

    private static SessionRow ReadSession(NpgsqlDataReader r) =>
        new(r.GetInt64(0), r.GetString(1), (byte[])r[2], r.GetInt64(3), (byte[])r[4], r.GetInt64(5));

    /// <summary>
    /// The new access hash replaces the old one, so the earlier access token finds no session any
    /// more. The session token's hash is left alone and keeps working until the new expiry.
    /// </summary>
    public void RenewSession(long sessionId, byte[] accessHash, long accessExpiresAt, long expiresAt) => Execute(
        "UPDATE sessions SET access_hash = @a, access_expires_at = @ae, expires_at = @e WHERE id = @id",
        ("id", sessionId), ("a", accessHash), ("ae", accessExpiresAt), ("e", expiresAt));

    public void DeleteSession(long sessionId) => Execute("DELETE FROM sessions WHERE id = @id", ("id", sessionId));

    // ----- messages -----

    public void InsertMessage(MessageRow message) => Execute(
        "INSERT INTO messages (id, player_id, case_id, message, type, created_at) VALUES (@id, @p, @c, @m, @t, @at)",
        ("id", message.Id), ("p", message.PlayerId), ("c", message.CaseId), ("m", message.Message), ("t", message.Type),
        ("at", message.CreatedAt));

    /// <summary>
    /// Messages with the same time are ordered by id, so repeated reads give the same sequence.
    /// </summary>
    public IReadOnlyList<MessageRow> MessagesOf(string playerId) => List(
        "SELECT id, player_id, case_id, message, type, created_at FROM messages WHERE player_id = @p ORDER BY created_at, id COLLATE \"C\"",
        r => new MessageRow(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetInt64(5)),
        ("p", playerId));

    /// <summary>
    /// MAX returns a row even for a player without messages, with NULL in it, hence the null test.
    /// The cast makes the result a nullable long; a plain one could not say "none".
    /// </summary>
    public long? LastMessageDate(string playerId) =>
        Single("SELECT MAX(created_at) FROM messages WHERE player_id = @p", r => r.IsDBNull(0) ? (long?)null : r.GetInt64(0), ("p", playerId));

    // ----- cloud items -----

    public IReadOnlyDictionary<string, string> LoadItems(string playerId, IReadOnlyCollection<string> keys)
    {
        // Keys differ by case. A key the player has not stored is missing from the result, not
        // present with a null value.
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        if (keys.Count == 0) return found;
        // All keys travel as one array, so the statement's text is the same for any number of them
        // and its prepared plan can be used again. A key asked for twice is still returned once.
        using var command = Command("SELECT key, value FROM cloud_items WHERE player_id = @p AND key = ANY(@keys)", ("p", playerId));
        command.Parameters.Add(new NpgsqlParameter("keys", NpgsqlDbType.Array | NpgsqlDbType.Text) { Value = keys.ToArray() });
        using var reader = command.ExecuteReader();
        while (reader.Read()) found[reader.GetString(0)] = reader.GetString(1);
        return found;
    }

    public void SaveItems(string playerId, IReadOnlyDictionary<string, string> items, long now)
    {
        if (items.Count == 0) return;
        // UNNEST pairs the two arrays by position: keys [a, b] with values [1, 2] become the rows
        // (a, 1) and (b, 2). Stored items that are not in the call stay as they are.
        using var command = Command("""
            INSERT INTO cloud_items (player_id, key, value, written_at)
            SELECT @p, k, v, @at FROM UNNEST(@keys, @values) AS i(k, v)
            ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value, written_at = excluded.written_at
            """, ("p", playerId), ("at", now));
        // Keys and Values must be enumerated in the same order for the pairs to match. That keys
        // are distinct matters too, since one INSERT may not update the same row twice.
        command.Parameters.Add(new NpgsqlParameter("keys", NpgsqlDbType.Array | NpgsqlDbType.Text) { Value = items.Keys.ToArray() });
        command.Parameters.Add(new NpgsqlParameter("values", NpgsqlDbType.Array | NpgsqlDbType.Text) { Value = items.Values.ToArray() });
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// COUNT gives a 64-bit number; the conversion throws, rather than wraps, if it does not fit an
    /// int.
    /// </summary>
    public int CountItems(string playerId) =>
        Convert.ToInt32(Scalar("SELECT COUNT(*) FROM cloud_items WHERE player_id = @p", ("p", playerId)));

    public void DeleteItems(string playerId) => Execute("DELETE FROM cloud_items WHERE player_id = @p", ("p", playerId));

    public IReadOnlyList<string> ListKeys(string playerId) =>
        List("SELECT key FROM cloud_items WHERE player_id = @p ORDER BY key COLLATE \"C\"", r => r.GetString(0), ("p", playerId));

    // ----- leaderboards -----

    public long NextScoreSequence() => Convert.ToInt64(Scalar("SELECT nextval('score_seq')"));

    // In a writing operation the row is locked, so two submissions of one player at once follow each other.
    public ScoreRow? FindScore(string board, long period, string playerId) => Single(
        "SELECT board, period, player_id, score, seq, reached_at FROM scores WHERE board = @b AND period = @p AND player_id = @id" +
        (_readOnly ? "" : " FOR UPDATE"),
        r => new ScoreRow(r.GetString(0), r.GetInt64(1), r.GetString(2), r.GetDouble(3), r.GetInt64(4), r.GetInt64(5)),
        ("b", board), ("p", period), ("id", playerId));

    /// <summary>
    /// Stores the score it is given even if it is lower than the old one; which score should stand
    /// is for the caller to decide beforehand.
    /// </summary>
    public void UpsertScore(ScoreRow score)
    {
        // Rows are sorted by bucket before score, so the bucket must be computed from the very
        // score being written, or the entry lands in the wrong place on its board.
        var bucket = ScoreBuckets.Of(score.Score);
        // The old score is needed to take the entry out of its former ranges, and the lock keeps
        // it from changing until the commit. Reading it as a nullable double matters: a missing
        // row would otherwise look like a score of 0.
        var before = Single("SELECT score FROM scores WHERE board = @b AND period = @p AND player_id = @id FOR UPDATE",
            r => (double?)r.GetDouble(0), ("b", score.Board), ("p", score.Period), ("id", score.PlayerId));
        if (before is not null)
        {
            Execute("""
                UPDATE scores SET score = @s, seq = @q, reached_at = @at, bucket = @k
                WHERE board = @b AND period = @p AND player_id = @id
                """, ("b", score.Board), ("p", score.Period), ("id", score.PlayerId), ("s", score.Score),
                ("q", score.Sequence), ("at", score.ReachedAt), ("k", bucket));
        }
        else
        {
            // FOR UPDATE cannot lock a row that does not exist yet, so two first scores of one
            // player may both arrive here. The primary key fails the later one, and the store runs
            // that operation again, which then finds the row.
            Execute("""
                INSERT INTO scores (board, period, player_id, score, seq, reached_at, bucket) VALUES (@b, @p, @id, @s, @q, @at, @k)
                """, ("b", score.Board), ("p", score.Period), ("id", score.PlayerId), ("s", score.Score),
                ("q", score.Sequence), ("at", score.ReachedAt), ("k", bucket));
            // Only this branch adds to the board's total: a player counts once, however often the
            // score changes.
            var key = (score.Board, score.Period);
            _newEntries[key] = _newEntries.GetValueOrDefault(key) + 1;
        }
        // Going from 100 to 250, the entry leaves the ranges of 100 and joins those of 250. For a
        // first score the old one is null, so it only joins.
        CountRanks(score.Board, score.Period, before, score.Score);
    }

    // Kept until just before the commit, as the boards' totals are: the higher ranges' rows are shared by many
    // writers, and a row's lock lasts until the commit.
    private void CountRanks(string board, long period, double? before, double? after)
    {
        foreach (var (level, node, delta) in ScoreRanks.Changes(before, after))
        {
            var key = (board, period, level, node);
            // Changes of one operation to the same range add up, so +1 and -1 become 0 and the
            // flush skips that row.
            _rankChanges[key] = _rankChanges.GetValueOrDefault(key) + delta;
        }
    }

    /// <summary>
    /// Flushing first makes the total include this operation's own new entries. A board without a
    /// row in score_totals counts as 0.
    /// </summary>
    public int CountScores(string board, long period) => FlushNewEntries(() =>
        Convert.ToInt32(Scalar("SELECT COALESCE((SELECT total FROM score_totals WHERE board = @b AND period = @p), 0)",
            ("b", board), ("p", period))));

    /// <summary>
    /// The text and its parameters both come from ScoreRanks, so their names have to be kept in
    /// step there. It is built once for the process.
    /// </summary>
    private static readonly string CountAheadSql = ScoreRanks.CountAheadSql('@');

    // The counts this operation has changed and not yet written are added to those read.
    public int CountAhead(string board, long period, double score, long sequence)
    {
        // Does not flush, which would take the locks on the shared count rows well before the
        // commit.
        var ahead = Convert.ToInt32(Scalar(CountAheadSql, ScoreRanks.CountAheadParameters(board, period, score, sequence, ScoreBuckets.Of(score))));
        foreach (var ((b, p, level, node), delta) in _rankChanges)
        {
            // The waiting changes may belong to several boards and periods; only those of the one
            // asked for count.
            if (b != board || p != period) continue;
            // Both bounds are exclusive. With 4 and 9 at a level, a waiting change to nodes 5 to 8
            // is added, and one to node 4 or 9 is not.
            var (after, before) = ScoreRanks.Ahead(score, level);
            if (node > after && node < before) ahead += delta;
        }
        return ahead;
    }

    /// <summary>
    /// The inner query cuts the page out of the rank index before names are looked up, so the join
    /// touches only the page's rows. The outer sort repeats the order because a join need not keep
    /// it. An entry whose player is missing still appears, with a null name. No flush is needed, as
    /// scores are written at once.
    /// </summary>
    public IReadOnlyList<RankedRow> Page(string board, long period, int offset, int limit) => List($"""
        SELECT s.player_id, p.name, s.score, s.seq, s.reached_at
        FROM (SELECT player_id, score, seq, reached_at, bucket FROM scores
              WHERE board = @b AND period = @p
              ORDER BY bucket DESC, score DESC, seq
              {Bounds(offset, limit)}) s
        LEFT JOIN players p ON p.id = s.player_id
        ORDER BY s.bucket DESC, s.score DESC, s.seq
        """, r => new RankedRow(r.GetString(0), NullableString(r, 1), r.GetDouble(2), r.GetInt64(3), r.GetInt64(4)),
        ("b", board), ("p", period));

    // One statement, so one round trip and one snapshot; a board with no entries on the page still gives its total.
    // A session read along with the page fills the first columns of every row.
    private static string PageWithTotalSql(int offset, int limit, string? session = null) => $"""
        SELECT {(session is null ? "" : "a.*, ")}t.total, s.player_id, p.name, s.score, s.seq, s.reached_at
        FROM (SELECT COALESCE((SELECT total FROM score_totals WHERE board = @b AND period = @p), 0) AS total) t
        {(session is null ? "" : $"LEFT JOIN ({session}) a ON TRUE")}
        LEFT JOIN LATERAL (SELECT player_id, score, seq, reached_at, bucket FROM scores
                           WHERE board = @b AND period = @p
                           ORDER BY bucket DESC, score DESC, seq
                           {Bounds(offset, limit)}) s ON TRUE
        LEFT JOIN players p ON p.id = s.player_id
        ORDER BY s.bucket DESC, s.score DESC, s.seq
        """;

    /// <summary>
    /// A page's bounds, written into its statement rather than passed as parameters. With a bound it does not know,
    /// PostgreSQL's one plan for all calls must expect a tenth of the board (which reads the players table whole),
    /// so it planned the page anew at every call, which cost more than reading it; with the bounds written in, each
    /// page's statement keeps one plan on its connection. Both are whole numbers (the services have checked them),
    /// so nothing but a number reaches the statement.
    /// </summary>
    private static string Bounds(int offset, int limit) =>
        string.Create(CultureInfo.InvariantCulture, $"LIMIT {limit} OFFSET {offset}");

    public (int Total, IReadOnlyList<RankedRow> Rows) PageWithTotal(string board, long period, int offset, int limit)
    {
        // The total comes from score_totals, so this operation's own new entries must be there
        // before the read.
        FlushNewEntries();
        // Without a session in the statement the total is column 0, which is why the rows below
        // are read from there.
        using var command = Command(PageWithTotalSql(offset, limit), ("b", board), ("p", period));
        using var reader = command.ExecuteReader();
        var total = 0;
        var rows = new List<RankedRow>();
        while (reader.Read()) ReadPageRow(reader, 0, ref total, rows);
        return (total, rows);
    }

    // The session and its player come in the page's own statement: one round trip for both. (A batch of the two
    // statements costs one too, but Npgsql writes a batch run synchronously from another thread of the pool, and
    // under load, with the pool's threads all waiting for answers, that write waited for a thread: the server
    // stopped answering.)
    public (SessionRow? Session, int Total, IReadOnlyList<RankedRow> Rows) SessionAndPage(byte[] accessHash, string board, long period,
        int offset, int limit)
    {
        // Does nothing in a reading operation, where no entries have gathered.
        FlushNewEntries();
        using var command = Command(PageWithTotalSql(offset, limit, SessionWithPlayerSql), ("h", accessHash), ("b", board), ("p", period));
        using var reader = command.ExecuteReader();
        SessionRow? session = null;
        var total = 0;
        var rows = new List<RankedRow>();
        // The session's columns are the same in every row, so they are read from the first one
        // only.
        for (var first = true; reader.Read(); first = false)
        {
            // Column 0 is the session's id, NULL when no session has this hash. The page's rows
            // come back even then, so the caller must check the session before using them. Reading
            // it also remembers the player for a later FindPlayer.
            if (first && !reader.IsDBNull(0)) session = ReadAccessSession(reader);
            ReadPageRow(reader, SessionWithPlayerColumns, ref total, rows);
        }
        return (session, total, rows);
    }

    /// <summary>
    /// Six columns of the session and five of the player, 0 to 10, so the total is at 11 and the
    /// entry starts at 12. It has to change together with the columns of SessionWithPlayerSql.
    /// </summary>
    private const int SessionWithPlayerColumns = 11;

    /// <summary>
    /// The argument first is the position of the total; the entry's five columns follow it.
    /// </summary>
    private static void ReadPageRow(NpgsqlDataReader reader, int first, ref int total, List<RankedRow> rows)
    {
        // The total is repeated in each row, so setting it again changes nothing.
        total = reader.GetInt32(first);
        // A page with no entries still yields one row, with NULLs for the entry. On a board of 25,
        // an offset of 30 gives a total of 25 and an empty list.
        if (!reader.IsDBNull(first + 1))
        {
            rows.Add(new RankedRow(reader.GetString(first + 1), NullableString(reader, first + 2), reader.GetDouble(first + 3),
                reader.GetInt64(first + 4), reader.GetInt64(first + 5)));
        }
    }

    /// <summary>
    /// Gives periods strictly older than the bound, newest first. Those whose entries have all been
    /// deleted keep a row with total 0, which the condition leaves out.
    /// </summary>
    public IReadOnlyList<long> PeriodsBefore(string board, long before, int limit) => FlushNewEntries(() => List(
        "SELECT period FROM score_totals WHERE board = @b AND period < @before AND total > 0 ORDER BY period DESC LIMIT @limit",
        r => r.GetInt64(0), ("b", board), ("before", before), ("limit", limit)));

    // ----- outside providers -----

    public ProviderAccountRow? FindProviderAccount(string provider, string nameKey) => Single(
        "SELECT provider, name, subject, password_hash FROM provider_accounts WHERE provider = @p AND name_key = @k",
        r => new ProviderAccountRow(r.GetString(0), r.GetString(1), r.GetString(2), NullableString(r, 3)), ("p", provider), ("k", nameKey));

    /// <summary>
    /// The name's key is unique within a provider and the subject across all of them, so a
    /// duplicate of either throws.
    /// </summary>
    public void InsertProviderAccount(ProviderAccountRow account, string nameKey) => Execute(
        "INSERT INTO provider_accounts (provider, name_key, name, subject, password_hash) VALUES (@p, @k, @n, @s, @h)",
        ("p", account.Provider), ("k", nameKey), ("n", account.Name), ("s", account.Subject), ("h", account.PasswordHash));

    /// <summary>
    /// Fills the hash only while it is still NULL, and true means this call was the one that set
    /// it. Of two calls at once, the second waits for the row, finds the hash set, changes nothing
    /// and returns false.
    /// </summary>
    public bool BindProviderAccountHash(string provider, string nameKey, string hash) => Execute(
        "UPDATE provider_accounts SET password_hash = @h WHERE provider = @p AND name_key = @k AND password_hash IS NULL",
        ("p", provider), ("k", nameKey), ("h", hash)) == 1;

    public void InsertGrant(ProviderGrantRow grant) => Execute(
        "INSERT INTO provider_grants (hash, provider, subject, expires_at, single_use, used) VALUES (@h, @p, @s, @e, @once, FALSE)",
        ("h", grant.Hash), ("p", grant.Provider), ("s", grant.Subject), ("e", grant.ExpiresAt), ("once", grant.SingleUse));

    /// <summary>
    /// Returns expired and used grants too, so the caller checks both. The lock in a writing
    /// operation makes a second redemption of the same grant wait; it then reads the row as the
    /// first left it, with used already set.
    /// </summary>
    public ProviderGrantRow? FindGrant(byte[] hash) => Single(
        "SELECT hash, provider, subject, expires_at, single_use, used FROM provider_grants WHERE hash = @h" + (_readOnly ? "" : " FOR UPDATE"),
        r => new ProviderGrantRow((byte[])r[0], r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetBoolean(4), r.GetBoolean(5)),
        ("h", hash));

    /// <summary>
    /// Belongs in the same transaction as the locking FindGrant, since the lock lasts only until
    /// the commit.
    /// </summary>
    public void MarkGrantUsed(byte[] hash) => Execute("UPDATE provider_grants SET used = TRUE WHERE hash = @h", ("h", hash));

    // ----- reports -----

    public void InsertReport(ReportRow report, IReadOnlyList<ReportAttachmentRow> attachments)
    {
        // The report and its attachments are separate statements of one transaction, so they are
        // stored together or not at all.
        Execute("""
            INSERT INTO reports (id, player_id, created_at, summary, description, dimensions, metadata)
            VALUES (@id, @p, @at, @s, @d, @dim, @meta)
            """, ("id", report.Id), ("p", report.PlayerId), ("at", report.CreatedAt), ("s", report.Summary),
            ("d", report.Description), ("dim", report.DimensionsJson), ("meta", report.MetadataJson));
        foreach (var a in attachments)
        {
            // Report id and ordinal form the primary key, so a repeated ordinal fails the whole
            // report.
            Execute("""
                INSERT INTO report_attachments (report_id, ordinal, title, file_name, media_type, data)
                VALUES (@id, @o, @t, @f, @m, @data)
                """, ("id", a.ReportId), ("o", a.Ordinal), ("t", a.Title), ("f", a.FileName), ("m", a.MediaType), ("data", a.Data));
        }
    }

    public IReadOnlyList<ReportRow> Reports() => List(
        "SELECT id, player_id, created_at, summary, description, dimensions, metadata FROM reports ORDER BY created_at, id COLLATE \"C\"",
        r => new ReportRow(r.GetString(0), NullableString(r, 1), r.GetInt64(2), r.GetString(3), r.GetString(4), r.GetString(5), r.GetString(6)));

    /// <summary>
    /// Each attachment's data is loaded into memory in full.
    /// </summary>
    public IReadOnlyList<ReportAttachmentRow> AttachmentsOf(string reportId) => List(
        "SELECT report_id, ordinal, title, file_name, media_type, data FROM report_attachments WHERE report_id = @id ORDER BY ordinal",
        r => new ReportAttachmentRow(r.GetString(0), r.GetInt32(1), r.GetString(2), r.GetString(3), r.GetString(4), (byte[])r[5]),
        ("id", reportId));

    /// <summary>
    /// Computed from the tables at each call. SUM over no rows is NULL, so each half falls back to
    /// 0; otherwise one empty table would make the whole sum NULL. Dimensions, metadata and the
    /// attachments' titles and names are left out.
    /// </summary>
    public long StoredReportBytes() => Convert.ToInt64(Scalar("""
        SELECT (SELECT COALESCE(SUM(octet_length(data)), 0) FROM report_attachments) +
               (SELECT COALESCE(SUM(length(summary) + length(description)), 0) FROM reports)
        """), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the entries this transaction put on boards to the boards' counts. Every first score of a board
    /// updates its one count row, whose lock lasts until the commit: taken last, just before it, the first
    /// scores of many players follow each other by the length of that step alone, not of their whole operation.
    /// </summary>
    public void FlushNewEntries()
    {
        foreach (var ((board, period), added) in _newEntries)
        {
            // Adds to the stored total instead of setting it, so increments from several writers
            // all count. The first entry of a board creates the row.
            Execute("""
                INSERT INTO score_totals (board, period, total) VALUES (@b, @p, @n)
                ON CONFLICT (board, period) DO UPDATE SET total = score_totals.total + EXCLUDED.total
                """, ("b", board), ("p", period), ("n", added));
        }
        // Cleared once written, because a flush may run several times in an operation and must not
        // count an entry twice.
        _newEntries.Clear();
        if (_rankChanges.Count == 0) return;
        // In one statement, in the order of the keys, so two writers take the shared rows' locks in the same order.
        var changes = _rankChanges.Where(c => c.Value != 0).ToList();
        // The list above already holds its own copy, so clearing here loses nothing.
        _rankChanges.Clear();
        if (changes.Count == 0) return;
        // Only a range that was lowered can have become empty, so the others need no check.
        var emptied = changes.Where(c => c.Value < 0).Select(c => c.Key).ToList();
        // Both statements go out in one round trip and run in the order they were added.
        using var batch = new NpgsqlBatch(_connection, _transaction);
        // The five arrays are matched by position, one row per range. A negative change relies on
        // the range's row being there already: the conflict turns the insert into a subtraction,
        // so 7 with -1 becomes 6.
        var raise = new NpgsqlBatchCommand("""
            INSERT INTO score_ranks (board, period, level, node, total) SELECT * FROM unnest(@b, @p, @l, @n, @d)
            ON CONFLICT (board, period, level, node) DO UPDATE SET total = score_ranks.total + EXCLUDED.total
            """);
        // All arrays are built from the same list, which keeps their positions aligned. Their
        // element types follow the table: text, bigint, integer, bigint, integer.
        raise.Parameters.AddWithValue("b", changes.Select(c => c.Key.Board).ToArray());
        raise.Parameters.AddWithValue("p", changes.Select(c => c.Key.Period).ToArray());
        raise.Parameters.AddWithValue("l", changes.Select(c => c.Key.Level).ToArray());
        raise.Parameters.AddWithValue("n", changes.Select(c => c.Key.Node).ToArray());
        raise.Parameters.AddWithValue("d", changes.Select(c => c.Value).ToArray());
        batch.BatchCommands.Add(raise);
        if (emptied.Count > 0)
        {
            // Ranges left empty go, so the runs a rank sums stay as short as the board is varied.
            var drop = new NpgsqlBatchCommand("""
                DELETE FROM score_ranks WHERE (board, period, level, node) IN (SELECT * FROM unnest(@b, @p, @l, @n)) AND total <= 0
                """);
            drop.Parameters.AddWithValue("b", emptied.Select(k => k.Board).ToArray());
            drop.Parameters.AddWithValue("p", emptied.Select(k => k.Period).ToArray());
            drop.Parameters.AddWithValue("l", emptied.Select(k => k.Level).ToArray());
            drop.Parameters.AddWithValue("n", emptied.Select(k => k.Node).ToArray());
            // Has to come after the raise, since it tests the totals as the raise has left them. A
            // lowered range that still holds entries fails that test and stays.
            batch.BatchCommands.Add(drop);
        }
        batch.ExecuteNonQuery();
    }

    /// <summary>
    /// For reads that depend on the totals: the operation's own changes are written first, then the
    /// read runs.
    /// </summary>
    private T FlushNewEntries<T>(Func<T> read)
    {
        FlushNewEntries();
        return read();
    }

    // ----- helpers -----

    private NpgsqlCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        // The caller disposes the command. A null transaction is accepted and leaves the statement
        // on its own.
        var command = new NpgsqlCommand(sql, _connection, _transaction);
        foreach (var parameter in parameters) command.Parameters.Add(Parameter(parameter));
        return command;
    }

    /// <summary>
    /// A null has no .NET type to derive a column type from, so it is sent as text. That fits the
    /// nullable columns here, which are all TEXT; a null for a BIGINT column would need a type of
    /// its own.
    /// </summary>
    private static NpgsqlParameter Parameter((string Name, object? Value) parameter) => parameter.Value is null
        ? new NpgsqlParameter(parameter.Name, NpgsqlDbType.Text) { Value = DBNull.Value }
        : new NpgsqlParameter(parameter.Name, parameter.Value);

    /// <summary>
    /// Returns the number of rows affected, which some callers use to learn whether anything
    /// matched.
    /// </summary>
    private int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null when there is no row, but DBNull when the row's value is NULL.
    /// </summary>
    private object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Reads the first row only. Without a row it gives the default of T, which is null for rows
    /// and strings but 0 for a plain number, so callers reading numbers ask for a nullable type.
    /// </summary>
    private T? Single<T>(string sql, Func<NpgsqlDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read() ? read(reader) : default;
    }

    /// <summary>
    /// Reads everything before returning, which closes the reader: a connection can have only one
    /// open, so the next command could not run otherwise.
    /// </summary>
    private List<T> List<T>(string sql, Func<NpgsqlDataReader, T> read, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// GetString throws on NULL, so columns that may be NULL are read through this.
    /// </summary>
    private static string? NullableString(NpgsqlDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);
}
