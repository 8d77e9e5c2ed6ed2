/*
 * Turns each leaderboard call into one signed request to the services and converts the reply into
 * the platform's own leaderboard types. Each public method only supplies a lambda that takes an
 * access token; Ask hands it to AuthenticationClient.Signed, so this class holds no token or
 * session state of its own. Score rows from the different replies all pass through Entry, which
 * keeps their shape the same everywhere.
 */
using YelkRun.Services.Api;

namespace YelkRun.Platform.Services.Client;

/// <summary>The boards, for the signed-in player.</summary>
public sealed class LeaderboardsClient : ILeaderboardsService
{
    private readonly IGameServicesApi _api;
    private readonly AuthenticationClient _auth;

    public LeaderboardsClient(IGameServicesApi api, AuthenticationClient auth)
    {
        _api = api;
        _auth = auth;
    }

    public Task<LeaderboardEntry> AddPlayerScoreAsync(string leaderboardId, double score) =>
        Ask(async token => Entry(await _api.AddScoreAsync(token, leaderboardId, score).ConfigureAwait(false)));

    public Task<LeaderboardScoresPage> GetScoresAsync(string leaderboardId, int offset = 0, int limit = 10) =>
        Ask(async token =>
        {
            var page = await _api.GetScoresAsync(token, leaderboardId, offset, limit).ConfigureAwait(false);
            // Offset, limit and total are taken from the reply, not from the arguments, so a
            // caller that pages should continue from the returned values.
            return new LeaderboardScoresPage(page.Offset, page.Limit, page.Total, page.Results.Select(Entry).ToList());
        });

    public Task<LeaderboardVersions> GetVersionsAsync(string leaderboardId, int limit = 10) =>
        Ask(async token =>
        {
            var versions = await _api.GetVersionsAsync(token, leaderboardId, limit).ConfigureAwait(false);
            return new LeaderboardVersions(versions.Results.Select(v => new LeaderboardVersion(v.Id, v.Start, v.End)).ToList(),
                versions.NextReset);
        });

    public Task<LeaderboardScores> GetVersionScoresAsync(string leaderboardId, string versionId, int limit = 10) =>
        Ask(async token => new LeaderboardScores(
            (await _api.GetVersionScoresAsync(token, leaderboardId, versionId, limit).ConfigureAwait(false)).Select(Entry).ToList()));

    public Task<LeaderboardEntry> GetVersionPlayerScoreAsync(string leaderboardId, string versionId) =>
        Ask(async token => Entry(await _api.GetVersionPlayerScoreAsync(token, leaderboardId, versionId).ConfigureAwait(false)));

    /// <summary>
    /// The one route to the API here: going past it would lose the token and the leaderboards' own
    /// not-initialized message.
    /// </summary>
    private Task<T> Ask<T>(Func<string, Task<T>> request) =>
        _auth.Signed(request, notInitializedMessage: ILeaderboardsService.NotInitializedMessage);

    private static LeaderboardEntry Entry(ScoreEntry e) => new(e.PlayerId, e.PlayerName, e.Rank, e.Score, e.UpdatedTime);
}
