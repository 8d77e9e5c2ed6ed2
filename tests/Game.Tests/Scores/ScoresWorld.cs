using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;
using YelkRun.Engine.Timing;
using YelkRun.Services;
using YelkRun.Services.Faults;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Scores;

/// <summary>
/// The real menu on real in-process services whose database sits in the test's folder, with a services clock the
/// test moves, other players seeded straight into the services, and the player signed in through the services.
/// </summary>
internal sealed class ScoresWorld : IDisposable
{
    public const string AllTime = LeaderboardBuildSettings.AllTimeBoard;
    public const string Weekly = LeaderboardBuildSettings.WeeklyBoard;

    private readonly string _folder = Directory.CreateTempSubdirectory("yelkrun-scores-").FullName;
    private int _seeded;

    /// <param name="forVideo">The scene's setting that sends a development build's submissions to the release pair.</param>
    public ScoresWorld(bool development = false, bool forVideo = false)
    {
        Menu = new MenuWorld(save =>
            {
                (save.hasSetLocalBool, save.playerFirstRewardCheck) = (true, true);
                save.World.FindObjectOfType<LeaderBoardMenu>()!.forVideo = forVideo;
            },
            device: MenuWorld.Desktop with { IsDevelopmentBuild = development }, dataFolder: _folder, services: world =>
            {
                Backend = GameServices.InDataFolder(_folder, new ServicesOptions { Clock = Time }, Faults);
                var calls = new ServiceCalls(new ServiceDispatcher(world.Context, world.Clock, world.Log), background: false);
                return new GameServicesClient(Backend, calls, _folder, Backend);
            });
        Menu.Step(3);
    }

    public ServicesClock Time { get; } = new();
    public FaultPlan Faults { get; } = new();
    public GameServices Backend { get; private set; } = null!;
    public MenuWorld Menu { get; }
    public SaveManager Save => Menu.Save;
    public IAuthenticationService Auth => Menu.World.Services.Authentication;
    public LeaderBoardMenu Board => Menu.Get<LeaderBoardMenu>("LeaderBoardMenu");

    /// <summary>Signs the player in through the services, as a resumed session would; the account manager follows.</summary>
    public ScoresWorld SignedIn()
    {
        InFrame(() => Auth.SignInAnonymouslyAsync().Forget(Menu.World.Log));
        Menu.Loop.StepUntil(() => Save.logIn, 60);
        // The sign-in's name fetch and cloud comparison settle before the test goes on.
        Menu.Step(10);
        return this;
    }

    /// <summary>
    /// Comes back from a run: the file holds what the run saved (the holder's values, changed as given), and the
    /// menu scene is built again.
    /// </summary>
    public void ReturnToMenu(Action<SaveManager> afterRun)
    {
        afterRun(Save);
        SaveFile.Write(_folder + SaveFile.FileName, PlayerDataCopier.From(Save));
        Menu.World.Scenes.LoadScene(GameScenes.MainMenu);
        Menu.Step();
    }

    /// <summary>Other players, each with their own score on the board; higher scores are given first.</summary>
    public void Seed(string board, params double[] scores)
    {
        foreach (var score in scores)
        {
            var grant = Backend.SignInAnonymouslyAsync().GetAwaiter().GetResult();
            Backend.UpdatePlayerNameAsync(grant.AccessToken, $"Runner{++_seeded}").GetAwaiter().GetResult();
            Backend.AddScoreAsync(grant.AccessToken, board, score).GetAwaiter().GetResult();
        }
    }

    /// <summary>The signed-in player's own score, put straight into the services.</summary>
    public void MyScore(string board, double score) =>
        Backend.AddScoreAsync(Auth.AccessToken!, board, score).GetAwaiter().GetResult();

    /// <summary>The scores on a board as the services hold them, in rank order.</summary>
    public IReadOnlyList<double> BoardScores(string board) =>
        Backend.GetScoresAsync(Auth.AccessToken!, board, 0, 100).GetAwaiter().GetResult().Results.Select(e => e.Score).ToList();

    /// <summary>
    /// Moves the services' clock into the next week, so the running weekly period is archived, and resumes the
    /// player's stored session, whose access token has run out meanwhile, as a later launch would.
    /// </summary>
    public void EndWeek()
    {
        Time.Advance(TimeSpan.FromDays(7));
        Task? resumed = null;
        InFrame(() =>
        {
            Auth.SignOut(clearCredentials: false);
            resumed = Auth.SignInAnonymouslyAsync();
        });
        Menu.Loop.StepUntil(() => resumed!.IsCompleted, 60);
        Menu.Step(3);
    }

    /// <summary>Presses a button as a control of the frame would, so what it awaits resumes in the frame loop.</summary>
    public void Press(string path)
    {
        InFrame(() => Assert.True(Menu.Get<Button>(path).Click(), $"'{path}' could not be pressed."));
        Menu.Step(4);
    }

    /// <summary>Declares an error line the test provokes on purpose.</summary>
    public void ExpectError(string fragment) => Menu.Host.ExpectError(fragment);

    public void InFrame(Action operation)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Menu.World.Context);
        try { operation(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    public IReadOnlyList<string> Rows(string container) =>
        Menu.Find(container).Transform.Children.Where(c => !c.GameObject.IsDestroyed)
            .Select(c => c.GameObject.GetComponent<LeaderboardsPlayerItem>()!)
            .Select(row => $"{row.rankText!.Text} {row.nameText!.Text} {row.scoreText!.Text}").ToList();

    public (string Label, bool Next, bool Prev) Pager() =>
        (Menu.Get<Label>("PageText").Text, Menu.Get<Button>("NextButton").Interactable, Menu.Get<Button>("PrevButton").Interactable);

    public IReadOnlyList<string> BoardErrors() =>
        Menu.Find("ErrorMenu").Transform.Children.Where(c => c.GameObject.Name == "ErrorEntry")
            .Select(c => c.GameObject.GetComponentInChildren<Label>(true)!.Text)
            .Where(text => text.StartsWith("LeaderBoardMenu", StringComparison.Ordinal)).ToList();

    /// <summary>The save file as it stands.</summary>
    public PlayerData SavedFile() => SaveFile.Read(_folder + SaveFile.FileName);

    public void Dispose()
    {
        Menu.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
