namespace YelkRun.Services.Storage;

/// <summary>The reads and writes of one operation, inside its transaction.</summary>
public interface IStoreTransaction
{
    // Players
    void InsertPlayer(PlayerRow player);
    PlayerRow? FindPlayer(string playerId);
    /// <summary>The player whose username has this key (see <c>Usernames.Key</c>).</summary>
    PlayerRow? FindPlayerByUsernameKey(string usernameKey);
    void SetCredentials(string playerId, string username, string usernameKey, string passwordHash);
    void SetPasswordHash(string playerId, string passwordHash);
    void SetName(string playerId, string name);
    /// <summary>Removes the player and everything of theirs: sessions, identities, messages, cloud items, scores.</summary>
    void DeletePlayer(string playerId);

    // Outside identities
    string? FindIdentityOwner(string provider, string subject);
    IReadOnlyList<IdentityRow> IdentitiesOf(string playerId);
    void InsertIdentity(IdentityRow identity);
    bool DeleteIdentity(string playerId, string provider);

    // Sessions
    void InsertSession(SessionRow session);
    SessionRow? FindSessionByToken(byte[] tokenHash);
    SessionRow? FindSessionByAccess(byte[] accessHash);
    void RenewSession(long sessionId, byte[] accessHash, long accessExpiresAt, long expiresAt);
    void DeleteSession(long sessionId);

    // Player messages
    void InsertMessage(MessageRow message);
    IReadOnlyList<MessageRow> MessagesOf(string playerId);
    long? LastMessageDate(string playerId);

    // Cloud items
    IReadOnlyDictionary<string, string> LoadItems(string playerId, IReadOnlyCollection<string> keys);
    void SaveItems(string playerId, IReadOnlyDictionary<string, string> items, long now);
    int CountItems(string playerId);
    void DeleteItems(string playerId);
    IReadOnlyList<string> ListKeys(string playerId);

    // Leaderboards (period 0 for boards that never reset)
    long NextScoreSequence();
    ScoreRow? FindScore(string board, long period, string playerId);
    /// <summary>Writes the player's score, keeping the board's total up to date.</summary>
    void UpsertScore(ScoreRow score);
    int CountScores(string board, long period);
    /// <summary>How many entries rank above a score reached at this sequence.</summary>
    int CountAhead(string board, long period, double score, long sequence);
    IReadOnlyList<RankedRow> Page(string board, long period, int offset, int limit);
    /// <summary>The board's number of entries with one page of it, both as of one moment (one statement where the store can).</summary>
    (int Total, IReadOnlyList<RankedRow> Rows) PageWithTotal(string board, long period, int offset, int limit);
    /// <summary>
    /// The session of an access token's hash with the board's number of entries and one page of it, read together
    /// (one round trip where the store can). A store may read the page whatever the session turns out to be: the
    /// caller checks the session before it uses the page.
    /// </summary>
    (SessionRow? Session, int Total, IReadOnlyList<RankedRow> Rows) SessionAndPage(byte[] accessHash, string board, long period,
        int offset, int limit)
    {
        var session = FindSessionByAccess(accessHash);
        var (total, rows) = session is null ? (0, []) : PageWithTotal(board, period, offset, limit);
        return (session, total, rows);
    }

    /// <summary>Periods before <paramref name="before"/> that hold scores, newest first.</summary>
    IReadOnlyList<long> PeriodsBefore(string board, long before, int limit);

    // Outside providers' own side
    ProviderAccountRow? FindProviderAccount(string provider, string nameKey);
    void InsertProviderAccount(ProviderAccountRow account, string nameKey);
    /// <summary>Binds a hash to an account that has none yet; false when one is already bound.</summary>
    bool BindProviderAccountHash(string provider, string nameKey, string hash);
    void InsertGrant(ProviderGrantRow grant);
    ProviderGrantRow? FindGrant(byte[] hash);
    void MarkGrantUsed(byte[] hash);

    // User reports
    void InsertReport(ReportRow report, IReadOnlyList<ReportAttachmentRow> attachments);
    IReadOnlyList<ReportRow> Reports();
    IReadOnlyList<ReportAttachmentRow> AttachmentsOf(string reportId);
    /// <summary>What all kept reports hold: their attachments' bytes and their summaries' and descriptions' characters.</summary>
    long StoredReportBytes();
}
