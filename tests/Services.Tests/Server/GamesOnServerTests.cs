/*
 * Runs whole game worlds against a services server in the same process and checks what their
 * players see. A game gets server answers on its own main thread, so a test cannot simply await a
 * service call: the Answer helpers step the game's frames until the task is done, then hand it
 * back. SignIn uses them to bring a game to a named, signed-in player.
 */
using YelkRun.Platform;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;
using YelkRun.Services.Tests.Contract;
using YelkRun.Testing;

namespace YelkRun.Services.Tests.Server;

/// <summary>Games playing with a services server: two on two machines (worlds with data folders of their own), and one whose server is gone.</summary>
public sealed class GamesOnServerTests : IDisposable
{
    private const string Board = "yelkrun-distance";

    private readonly ServerTarget _server = ServerTarget.OnSqlite();
    private readonly TestHost _ayla;
    private readonly TestHost _bora;

    /// <summary>
    /// Built here because Game() reads _server, which a field initializer may not do.
    /// </summary>
    public GamesOnServerTests()
    {
        _ayla = Game();
        _bora = Game();
    }

    public void Dispose()
    {
        // The games go before the server they talk to.
        _ayla.Dispose();
        _bora.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task Each_game_sees_the_other_games_score_on_the_leaderboard()
    {
        await SignIn(_ayla, "Ayla");
        await SignIn(_bora, "Bora");

        await Answer(_ayla, _ayla.World.Services.Leaderboards.AddPlayerScoreAsync(Board, 420));
        await Answer(_bora, _bora.World.Services.Leaderboards.AddPlayerScoreAsync(Board, 380));

        foreach (var game in new[] { _ayla, _bora })
        {
            var page = await Answer(game, game.World.Services.Leaderboards.GetScoresAsync(Board));
            // Ranks count from 0 with the higher score first, and both games must get the same
            // page.
            Assert.Equal([("Ayla", 420.0, 0), ("Bora", 380.0, 1)], page.Results.Select(e => (e.PlayerName, e.Score, e.Rank)));
        }
    }

    [Fact]
    public async Task A_game_started_again_resumes_its_session_with_the_server()
    {
        await SignIn(_ayla, "Ayla");
        var player = _ayla.World.Services.Authentication.PlayerId;
        // A second host that keeps its client files in the first game's folder, which is how it
        // finds the stored session.
        using var again = new TestHost(new TestHostOptions
        {
            Services = w => GameServicesClient.Remote(w, _server.Address, _ayla.DataFolder),
        });
        var auth = again.World.Services.Authentication;
        await Answer(again, again.World.Services.InitializeAsync());

        Assert.True(auth.SessionTokenExists);
        await Answer(again, auth.SignInAnonymouslyAsync());
        // The same id shows that the sign-in resumed the session instead of creating a new player.
        Assert.Equal(player, auth.PlayerId);
    }

    [Fact]
    public async Task A_server_that_cannot_be_reached_fails_the_sign_in_as_a_request_and_keeps_the_stored_session()
    {
        // Listening on port 0 and stopping again yields a port that was free a moment ago, so
        // nothing should answer there.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var gone = new Uri($"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/");
        listener.Stop();
        using var game = new TestHost(new TestHostOptions
        {
            Services = w => GameServicesClient.Remote(w, gone, w.DataFolder),
            PrepareFolder = folder =>
            {
                // The session folder depends on the server's address, so the token must lie in the
                // one for this address to be found.
                var session = GameServicesClient.ServerFolder(folder, gone);
                Directory.CreateDirectory(session);
                File.WriteAllText(Path.Combine(session, SessionTokenFile.FileName), "s.a-session-of-that-server");
            },
        });
        var auth = game.World.Services.Authentication;
        await Answer(game, game.World.Services.InitializeAsync());

        var failure = await Assert.ThrowsAsync<RequestFailedException>(() => Answer(game, auth.SignInAnonymouslyAsync()));

        Assert.Equal(ServiceErrorCodes.ServiceUnavailable, failure.ErrorCode);
        Assert.Contains("cannot be reached", failure.Message);
        Assert.False(auth.IsSignedIn);
        // The token outlives the failed call, so a later start can still try to resume.
        Assert.True(auth.SessionTokenExists);
    }

    private TestHost Game() => new(new TestHostOptions { Services = w => GameServicesClient.Remote(w, _server.Address, w.DataFolder) });

    private static async Task SignIn(TestHost game, string name)
    {
        var services = game.World.Services;
        await Answer(game, services.InitializeAsync());
        await Answer(game, services.Authentication.SignInAnonymouslyAsync());
        await Answer(game, services.Authentication.UpdatePlayerNameAsync(name));
    }

    /// <summary>Steps the game's frames until the server's answer has reached it on its main thread.</summary>
    private static async Task<T> Answer<T>(TestHost game, Task<T> task)
    {
        // The cast selects the overload below; without it this method would call itself without
        // end.
        await Answer(game, (Task)task);
        return await task;
    }

    private static Task Answer(TestHost game, Task task)
    {
        game.Loop.StepUntil(() =>
        {
            // Gives the network threads a moment between frames. A failed task counts as completed
            // too, and its exception is thrown when the caller awaits it.
            if (!task.IsCompleted) Thread.Sleep(1);
            return task.IsCompleted;
        });
        return task;
    }
}
