/*
 * Fronts the account, provider, cloud, leaderboard and report services, which share one
 * ServiceContext and so one store, one set of options and one fault plan. Each client method that
 * returns a task names itself and hands its work to Call, which waits out any planned latency,
 * throws a planned failure if there is one, and otherwise lets Guard run the work. Guard turns the
 * store's own exceptions into ServiceFailure. The operators' tools go straight to Guard, so they
 * run synchronously and meet neither the latency nor the failures planned by operation name.
 */
using YelkRun.Services.Accounts;
using YelkRun.Services.Api;
using YelkRun.Services.Cloud;
using YelkRun.Services.Faults;
using YelkRun.Services.Leaderboards;
using YelkRun.Services.Limits;
using YelkRun.Services.Reports;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.Services;

/// <summary>
/// The online game services on one store. Each call runs its work at once (its task is complete when it
/// returns, unless the fault plan adds latency) and fails only with <see cref="ServiceFailure"/>.
/// Owns the store it is given and closes it.
/// </summary>
public sealed class GameServices : IGameServicesApi, IDisposable
{
    private readonly ServiceContext _ctx;
    private readonly AccountService _accounts;
    private readonly ProviderService _providers;
    private readonly CloudItemService _cloud;
    private readonly LeaderboardService _boards;
    private readonly ReportService _reports;

    public GameServices(IServiceStore store, ServicesOptions? options = null, FaultPlan? faults = null, IPlayerLimits? limits = null)
    {
        // Without a fault plan a fresh one is used, with zero latency and nothing planned, so Call
        // needs no null check. Limits gets no default here and goes on to the context as it is,
        // null included.
        _ctx = new ServiceContext(store, options ?? new ServicesOptions(), faults ?? new FaultPlan(), limits);
        // The order matters from here: AccountService takes the provider service and
        // LeaderboardService takes the account service, so each must exist before the next is
        // built.
        _providers = new ProviderService(_ctx);
        _accounts = new AccountService(_ctx, _providers);
        _cloud = new CloudItemService(_ctx);
        _boards = new LeaderboardService(_ctx, _accounts);
        _reports = new ReportService(_ctx);
    }

    /// <summary>
    /// The services on the SQLite file "services/services.db" of a data folder. The file is opened at once, so a
    /// damaged one is set aside (see <see cref="DamagedStoreCopy"/>) before any call.
    /// </summary>
    public static GameServices InDataFolder(string dataFolder, ServicesOptions? options = null, FaultPlan? faults = null)
    {
        var store = SqliteServiceStore.InDataFolder(dataFolder);
        // Opened before the object is built, so that the result is at hand for the init-only
        // DamagedStoreCopy. Services made through the public constructor leave that property null.
        var damaged = store.OpenNow();
        return new(store, options, faults) { DamagedStoreCopy = damaged };
    }

    /// <summary>Where a damaged database was moved when these services opened it; null when none was.</summary>
    public string? DamagedStoreCopy { get; private init; }

    /// <summary>
    /// Answered from the options without Call, so planned latency and failures don't touch it.
    /// </summary>
    public string ProjectId => _ctx.Options.ProjectId;

    /// <summary>
    /// The very plan that Call reads, so latency or failures set through it after construction
    /// reach the next call.
    /// </summary>
    public FaultPlan Faults => _ctx.Faults;

    /// <summary>The store itself, for tests that lay down what an older release left in it.</summary>
    internal IServiceStore Store => _ctx.Store;

    public ServicesOptions Options => _ctx.Options;

    /// <summary>
    /// This also closes a store that the caller created and passed in, so dispose only when nothing
    /// else still uses that store.
    /// </summary>
    public void Dispose() => _ctx.Store.Dispose();

    // ----- sign-in -----

    public Task<SessionGrant> SignInAnonymouslyAsync() => Call(nameof(SignInAnonymouslyAsync), _accounts.SignInAnonymously);

    public Task<SessionGrant> ResumeSessionAsync(string sessionToken) =>
        Call(nameof(ResumeSessionAsync), () => _accounts.Resume(sessionToken));

    public Task<SessionGrant> SignInWithUsernamePasswordAsync(string username, string password) =>
        Call(nameof(SignInWithUsernamePasswordAsync), () => _accounts.SignInWithUsernamePassword(username, password));

    public Task<SessionGrant> SignUpWithUsernamePasswordAsync(string username, string password) =>
        Call(nameof(SignUpWithUsernamePasswordAsync), () => _accounts.SignUpWithUsernamePassword(username, password));

    public Task<SessionGrant> SignInWithProviderAsync(string provider, string credential) =>
        Call(nameof(SignInWithProviderAsync), () => _accounts.SignInWithProvider(provider, credential));

    // ----- the signed-in player -----

    public Task<PlayerProfile> GetPlayerAsync(string accessToken) =>
        Call(nameof(GetPlayerAsync), () => _accounts.GetPlayer(accessToken));

    public Task<PlayerProfile> AddUsernamePasswordAsync(string accessToken, string username, string password) =>
        Call(nameof(AddUsernamePasswordAsync), () => _accounts.AddUsernamePassword(accessToken, username, password));

    public Task UpdatePasswordAsync(string accessToken, string currentPassword, string newPassword) =>
        Call(nameof(UpdatePasswordAsync), () =>
        {
            _accounts.UpdatePassword(accessToken, currentPassword, newPassword);
            // Call needs a result type, so work that yields nothing returns true, and the
            // Task<bool> is handed out as a plain Task. The other methods without a result do the
            // same.
            return true;
        });

    public Task<PlayerProfile> LinkProviderAsync(string accessToken, string provider, string credential) =>
        Call(nameof(LinkProviderAsync), () => _accounts.Link(accessToken, provider, credential));

    public Task<PlayerProfile> UnlinkProviderAsync(string accessToken, string provider) =>
        Call(nameof(UnlinkProviderAsync), () => _accounts.Unlink(accessToken, provider));

    public Task<string?> GetPlayerNameAsync(string accessToken, bool autoGenerate) =>
        Call(nameof(GetPlayerNameAsync), () => _accounts.GetPlayerName(accessToken, autoGenerate));

    public Task<string> UpdatePlayerNameAsync(string accessToken, string name) =>
        Call(nameof(UpdatePlayerNameAsync), () => _accounts.UpdatePlayerName(accessToken, name));

    public Task<IReadOnlyList<PlayerMessage>> GetMessagesAsync(string accessToken) =>
        Call(nameof(GetMessagesAsync), () => _accounts.GetMessages(accessToken));

    public Task DeletePlayerAsync(string accessToken) => Call(nameof(DeletePlayerAsync), () =>
    {
        _accounts.DeletePlayer(accessToken);
        return true;
    });

    // ----- cloud items -----

    public Task<IReadOnlyDictionary<string, string>> LoadItemsAsync(string accessToken, IReadOnlyCollection<string> keys) =>
        Call(nameof(LoadItemsAsync), () => _cloud.Load(accessToken, keys));

    /// <summary>
    /// A refused save surfaces when the task is awaited, not at the call: the value "007" fails the
    /// check in Save, whose ServiceFailure passes Guard unchanged and is stored in the task by the
    /// async Call.
    /// </summary>
    public Task SaveItemsAsync(string accessToken, IReadOnlyDictionary<string, string> items) => Call(nameof(SaveItemsAsync), () =>
    {
        _cloud.Save(accessToken, items);
        return true;
    });

    public Task DeleteItemsAsync(string accessToken) => Call(nameof(DeleteItemsAsync), () =>
    {
        _cloud.DeleteAll(accessToken);
        return true;
    });

    public Task<IReadOnlyList<string>> ListKeysAsync(string accessToken) =>
        Call(nameof(ListKeysAsync), () => _cloud.ListKeys(accessToken));

    // ----- leaderboards -----

    public Task<ScoreEntry> AddScoreAsync(string accessToken, string board, double score) =>
        Call(nameof(AddScoreAsync), () => _boards.AddScore(accessToken, board, score));

    /// <summary>
    /// Offset and limit go on unchecked, so any bounds on them have to be kept in
    /// LeaderboardService.
    /// </summary>
    public Task<ScorePage> GetScoresAsync(string accessToken, string board, int offset, int limit) =>
        Call(nameof(GetScoresAsync), () => _boards.GetScores(accessToken, board, offset, limit));

    public Task<BoardVersions> GetVersionsAsync(string accessToken, string board, int limit) =>
        Call(nameof(GetVersionsAsync), () => _boards.GetVersions(accessToken, board, limit));

    public Task<IReadOnlyList<ScoreEntry>> GetVersionScoresAsync(string accessToken, string board, string version, int limit) =>
        Call(nameof(GetVersionScoresAsync), () => _boards.GetVersionScores(accessToken, board, version, limit));

    public Task<ScoreEntry> GetVersionPlayerScoreAsync(string accessToken, string board, string version) =>
        Call(nameof(GetVersionPlayerScoreAsync), () => _boards.GetVersionPlayerScore(accessToken, board, version));

    // ----- user reports -----

    public Task<string> SubmitReportAsync(string? accessToken, ReportSubmission report) =>
        Call(nameof(SubmitReportAsync), () => _reports.Submit(accessToken, report));

    // ----- the outside providers' side -----

    public Task<string> PlayerAccountsSignInAsync(string accountName, string password, bool create) =>
        Call(nameof(PlayerAccountsSignInAsync), () => _providers.PlayerAccountsSignIn(accountName, password, create));

    /// <summary>
    /// The code is stored as a grant through the same context that ProviderService.Redeem reads, so
    /// it can be redeemed only against this store, once, and before its lifetime is over by the
    /// same clock.
    /// </summary>
    public Task<string> GooglePlayGamesServerAuthCodeAsync(string accountName, string deviceSecret) =>
        Call(nameof(GooglePlayGamesServerAuthCodeAsync), () => _providers.GooglePlayGamesServerAuthCode(accountName, deviceSecret));

    // ----- operators' tools (not part of what a client may ask) -----

    /// <summary>Leaves a message for a player, which their next messages check shows.</summary>
    public PlayerMessage PostMessage(string playerId, string caseId, string message, string type) =>
        Guard(() => _accounts.PostMessage(playerId, caseId, message, type));

    /// <summary>Every stored user report, oldest first.</summary>
    public IReadOnlyList<StoredReport> Reports() => Guard(_reports.Reports);

    // ----- one call -----

    private async Task<T> Call<T>(string operation, Func<T> work)
    {
        var latency = _ctx.Faults.Latency;
        // Zero or negative latency skips the wait, and the work then runs on the caller's thread
        // before the task is returned. After a real wait it continues without the caller's
        // synchronization context.
        if (latency > TimeSpan.Zero) await Task.Delay(latency).ConfigureAwait(false);
        // Taken before the work starts, so a planned failure leaves the store untouched. Take
        // ignores an "Async" ending, so a plan for "SaveItems" matches the name SaveItemsAsync
        // passes, and it removes one entry at a time: two plans for an operation fail its next two
        // calls, and the third runs. It also bypasses Guard, as it is a ServiceFailure already.
        if (_ctx.Faults.Take(operation) is { } planned) throw planned;
        return Guard(work);
    }

    /// <summary>
    /// Translates just the two store exceptions caught below. A ServiceFailure thrown by the work,
    /// such as a refused argument, matches neither catch and keeps its own kind and code.
    /// </summary>
    private static T Guard<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (StoreUnavailableException unavailable)
        {
            // The store's message becomes the text callers may show, so its wording has to suit a
            // player; the exception itself is kept as the inner one for diagnosis.
            throw new ServiceFailure(FailureKind.Request, FailureCodes.ServiceUnavailable, unavailable.Message, inner: unavailable);
        }
        catch (StoreConflictException conflict)
        {
            // A conflict is reported under the same code as a bad argument, so callers can't tell
            // the two apart by code, only by the message or the inner exception.
            throw new ServiceFailure(FailureKind.Request, FailureCodes.InvalidArgument, conflict.Message, inner: conflict);
        }
    }
}
