/*
 * Puts a switch between the server and its SQLite store, turns the store off and on again, and
 * counts the log lines this leaves. While _down is set, SwitchedStore throws before it reaches the
 * real store, and callers see a ServiceUnavailable failure. Five failing calls must give one
 * warning, and the three working calls after them one notice.
 */
using YelkRun.Services.Api;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Server;

/// <summary>A store that goes away and comes back gives one warning and one notice in the server's log, not one line per request.</summary>
public sealed class StoreOutageTests : IDisposable
{
    private readonly CapturedLog _log = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("yelkrun-outage-").FullName;
    private readonly ServerTarget _server;
    /// <summary>
    /// The lambda given to SwitchedStore reads this field at each store call, so a change takes
    /// effect without a restart.
    /// </summary>
    private bool _down;

    /// <summary>
    /// Deleting the folder is left to the callback handed to the target; Dispose below only
    /// disposes the server.
    /// </summary>
    public StoreOutageTests() => _server = new ServerTarget(
        () => new SwitchedStore(new SqliteServiceStore(Path.Combine(_folder, "services.db"), TimeSpan.FromSeconds(1)), () => _down),
        () => Directory.Delete(_folder, recursive: true), logSink: _log);

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task The_outage_and_the_return_are_logged_once_each()
    {
        var token = (await _server.Api.SignInAnonymouslyAsync()).AccessToken;
        _down = true;
        // Several calls are needed on each side of the switch, since a single one could not tell a
        // line per outage from a line per request.
        for (var i = 0; i < 5; i++)
            await Fail.With(FailureKind.Request, FailureCodes.ServiceUnavailable, () => _server.Api.GetPlayerAsync(token));
        _down = false;
        for (var i = 0; i < 3; i++) await _server.Api.GetPlayerAsync(token);

        // Other log lines, such as those of requests, must not disturb the count of two.
        var lines = _log.Lines.Where(line => line.Contains("WatchedStore", StringComparison.Ordinal)).ToList();

        Assert.Equal(2, lines.Count);
        Assert.StartsWith("Warning", lines[0], StringComparison.Ordinal);
        Assert.Contains("cannot be used: The services database cannot be reached.", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("Information", lines[1], StringComparison.Ordinal);
        Assert.Contains("answers again", lines[1], StringComparison.Ordinal);
        // This searches the whole log, so the outage may not show up as an error from another
        // source either.
        Assert.DoesNotContain(_log.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>A store that cannot be reached while the switch says so.</summary>
    private sealed class SwitchedStore(IServiceStore store, Func<bool> down) : IServiceStore
    {
        public T Write<T>(Func<IStoreTransaction, T> work)
        {
            // The check comes before the work runs, so a call during the outage changes nothing in
            // the store.
            ThrowIfDown();
            return store.Write(work);
        }

        public T Read<T>(Func<IStoreTransaction, T> work)
        {
            ThrowIfDown();
            return store.Read(work);
        }

        public void Dispose() => store.Dispose();

        private void ThrowIfDown()
        {
            if (down()) throw new StoreUnavailableException("The services database cannot be reached.");
        }
    }
}
