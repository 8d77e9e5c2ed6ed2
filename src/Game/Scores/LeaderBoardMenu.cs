/*
 * Treats a pending distance in scor as work that comes before any listing. Start copies the saved
 * values and tries to submit; AddScoreAsync sends both scores, clears the pending distance and
 * then loads a page, while LoadPlayers turns back to AddScoreAsync as long as scor is not zero.
 * Both start GetLeaderboardVersions without waiting for it, and that check shares the save holder,
 * the handled period id, AddRow and SetErrorMenu with this code. After each await the code looks
 * at IsDestroyed before touching the scene, since the screen may be gone by then.
 */
using System.Globalization;
using YelkRun.Platform.Services;

namespace YelkRun.Scores;

/// <summary>
/// The leaderboard screen: submits the best distance to the all-time board and the pending distance to the weekly
/// board, lists one board a page at a time, and runs the weekly period check with every submission and page load.
/// It talks to the services only for a signed-in player.
/// </summary>
public sealed partial class LeaderBoardMenu : Behaviour
{
    public SaveManager? saveManager;
    public AuthenticationManager? authenticationManager;
    public int playersPerPage = 10;
    public LeaderboardsPlayerItem? playerItemPrefab;
    public GameObject? playersContainer;
    public Label? pageText;
    public Button? next;
    public Button? prev;
    public string _leaderboardId = "";
    public string _leaderboardId1 = LeaderboardBuildSettings.AllTimeBoard;
    public string _leaderboardId2 = LeaderboardBuildSettings.WeeklyBoard;
    public string _leaderboardIdTest1 = LeaderboardBuildSettings.TestAllTimeBoard;
    public string _leaderboardIdTest2 = LeaderboardBuildSettings.TestWeeklyBoard;
    public string _addScoreLeaderboardId3 = LeaderboardBuildSettings.ThirdBoard;
    public GameObject? boradText;
    public GameObject? weeklyboardText;
    public GameObject? mainBoradButton;
    public GameObject? weeklyBoardButton;
    public GameObject? textTest;
    public int currentPage = 1;
    public int totalPages;
    /// <summary>
    /// Distance still to be submitted; the 10 lasts only until Start copies lasrRun over it. A
    /// failed submission leaves it set, so opening the screen or loading a page tries again.
    /// </summary>
    public int scor = 10;
    public int highScor;
    public GameObject? errorMenu;
    public GameObject? errorPefabe;
    public bool forVideo;
    public bool inEditer;
    public bool developmentBuild;
    public string playerStuff = "";
    public string? _lastLeaderboradID;
    public GameObject? lastPlayersContainer;
    /// <summary>
    /// The weekly period already handled. The period check stops when the newest archived id equals
    /// this one, which keeps a reward from being paid again.
    /// </summary>
    public string? _lastLeaderboradIDCheck;
    public Label? lastplayername;
    public Label? lastRank;
    public Label? lastScore;
    public GameObject? playerRewaresPlane;
    public GameObject? lastLeaderBoradHolder;
    public GameObject? playerRewardInfoPlane;
    public bool playerFirstRewardCheck;
    public GameObject? top1RewardedText;
    public GameObject? top2RewardedText;
    public GameObject? top3RewardedText;
    public GameObject? top4RewardedText;
    public GameObject? top10RewardedText;
    public GameObject? top25RewardedText;
    public GameObject? top50RewardedText;
    public GameObject? top75RewardedText;
    public GameObject? top100RewardedText;

    // The start step and opening the screen can both find the same pending distance; one submission at a time
    // keeps it from being submitted twice.
    private bool _submitting;

    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    private ILeaderboardsService Leaderboards => World.Services.Leaderboards;

    /// <summary>
    /// forVideo affects only where scores are sent; the listed board and the weekly check go by
    /// inEditer alone.
    /// </summary>
    private bool UseTestPairForScores => inEditer && !forVideo;

    protected override void Start()
    {
        authenticationManager = AuthenticationManager.authenticationManager;
        _leaderboardId = _leaderboardId1;
        SceneField.Get(pageText, nameof(pageText)).Text = "-";
        SceneField.Get(next, nameof(next)).Interactable = false;
        SceneField.Get(prev, nameof(prev)).Interactable = false;
        currentPage = 1;
        totalPages = 0;
        scor = Save.lasrRun;
        highScor = Save.runDis;
        // Has to be copied before AddScoreAsync below, which starts the period check that compares
        // it.
        _lastLeaderboradIDCheck = Save._lastLeaderboradIDCheck;
        playerFirstRewardCheck = Save.playerFirstRewardCheck;
        if (World.Device.IsDevelopmentBuild)
        {
            inEditer = true;
            developmentBuild = true;
            _leaderboardId = _leaderboardIdTest1;
            SceneField.Invert(textTest, nameof(textTest));
        }
        Log.Info("adding Run Dis: " + scor.ToString(CultureInfo.InvariantCulture));
        AddScoreAsync(scor).Forget(Log);
    }

    public async Task AddScoreAsync(int score)
    {
        // The guard reads the field scor, not the parameter, so callers pass scor itself. With
        // nothing pending it returns without loading a list.
        if (!Save.logIn || scor == 0 || _submitting) return;
        _submitting = true;
        // Taken once before the awaits, so both submissions and the error report use the same
        // choice of boards.
        var testPair = UseTestPairForScores;
        try
        {
            GetLeaderboardVersions().Forget(Log);
            Log.Info("adding score: " + score.ToString(CultureInfo.InvariantCulture));
            // The all-time board gets the best distance and the weekly board the pending one: with
            // runDis 900 and lasrRun 320, they receive 900 and 320.
            await Leaderboards.AddPlayerScoreAsync(testPair ? _leaderboardIdTest1 : _leaderboardId1, highScor);
            await Leaderboards.AddPlayerScoreAsync(testPair ? _leaderboardIdTest2 : _leaderboardId2, score);
            if (IsDestroyed) return;
            // Cleared before LoadPlayers is called below; with scor still set, that call would
            // turn back to AddScoreAsync and load nothing.
            scor = 0;
            Save.lasrRun = 0;
            // Saved at once, so a crash before the next save cannot submit the same distance again.
            Save.Save();
            LoadPlayers(currentPage).Forget(Log);
        }
        catch (Exception failure)
        {
            if (IsDestroyed) return;
            Log.Info(failure.Message);
            SetErrorMenu(failure.Message, testPair ? 161 : 139, "AddScoreAsync");
        }
        finally
        {
            // Runs on the early return and after a failure too, so a failed attempt does not block
            // the next one.
            _submitting = false;
        }
    }

    public void OpenLeaderboard()
    {
        if (!playerFirstRewardCheck)
        {
            playerFirstRewardCheck = true;
            Save.playerFirstRewardCheck = true;
            SceneField.Invert(playerRewardInfoPlane, nameof(playerRewardInfoPlane));
        }
        // A pending distance is submitted first, and that path loads the list itself once it
        // succeeds.
        if (scor != 0) AddScoreAsync(scor).Forget(Log);
        else LoadPlayers(1).Forget(Log);
    }

    public async Task LoadPlayers(int page)
    {
        // The requested page is not passed on: after a successful submission AddScoreAsync loads
        // currentPage. When signed out, AddScoreAsync returns at once, so no request is made.
        if (!Save.logIn || scor != 0)
        {
            await AddScoreAsync(scor);
            return;
        }
        GetLeaderboardVersions().Forget(Log);
        var nextButton = SceneField.Get(next, nameof(next));
        var prevButton = SceneField.Get(prev, nameof(prev));
        // Both stay off during the fetch, so another press cannot start a second page load.
        nextButton.Interactable = false;
        prevButton.Interactable = false;
        try
        {
            // The offset counts from zero: page 3 with 10 players per page starts at 20.
            var result = await Leaderboards.GetScoresAsync(_leaderboardId, playersPerPage * (page - 1), playersPerPage);
            if (IsDestroyed) return;
            // Old rows go only after the new page has arrived, so a failed fetch leaves the
            // previous list standing.
            ClearPlayersList();
            foreach (var entry in result.Results) AddRow(SceneField.Get(playersContainer, nameof(playersContainer)), entry);
            currentPage = page;
            // The cast keeps the fraction for rounding up: 41 entries at a limit of 10 give 4.1
            // and so 5 pages, where integer division would give 4. No entries give 0 pages.
            totalPages = (int)MathF.Ceiling((float)result.Total / result.Limit);
        }
        catch (Exception failure)
        {
            if (IsDestroyed) return;
            Log.Info(failure.Message);
            SetErrorMenu(failure.Message, 192, "LoadPlayers");
        }
        // Also reached after a reported failure; currentPage and totalPages then normally still
        // describe the last page loaded, and the buttons come back to match it.
        SceneField.Get(pageText, nameof(pageText)).Text =
            string.Create(CultureInfo.InvariantCulture, $"{currentPage}/{totalPages}");
        nextButton.Interactable = currentPage < totalPages && totalPages > 1;
        prevButton.Interactable = currentPage > 1 && totalPages > 1;
    }

    /// <summary>
    /// Goes from the last page to page 1: with 5 pages, 5 + 1 &gt; 5 asks for page 1.
    /// </summary>
    public void NextPage() => LoadPlayers(currentPage + 1 > totalPages ? 1 : currentPage + 1).Forget(Log);

    /// <summary>Page 1 wraps to the last page; a board without pages stays on page 1 rather than asking for page 0.</summary>
    public void PrevPage() => LoadPlayers(currentPage - 1 < 1 ? Math.Max(totalPages, 1) : currentPage - 1).Forget(Log);

    public void SwitchLeaderboards()
    {
        var (allTime, weekly) = inEditer ? (_leaderboardIdTest1, _leaderboardIdTest2) : (_leaderboardId1, _leaderboardId2);
        // An id other than the all-time one switches back to all-time, so the pair must be the one
        // Start chose from.
        _leaderboardId = string.Equals(_leaderboardId, allTime, StringComparison.Ordinal) ? weekly : allTime;
        // These four are flipped, not set, so they match the listed board only if the scene starts
        // them in the all-time state.
        SceneField.Invert(weeklyboardText, nameof(weeklyboardText));
        SceneField.Invert(boradText, nameof(boradText));
        SceneField.Invert(mainBoradButton, nameof(mainBoradButton));
        SceneField.Invert(weeklyBoardButton, nameof(weeklyBoardButton));
        LoadPlayers(1).Forget(Log);
    }

    public void PlayerRewardInfo() => SceneField.Invert(playerRewardInfoPlane, nameof(playerRewardInfoPlane));

    public void ClearPlayersList()
    {
        // Picks rows by their component, so other children of the container stay.
        foreach (var row in SceneField.Get(playersContainer, nameof(playersContainer)).GetComponentsInChildren<LeaderboardsPlayerItem>())
        {
            Destroy(row.GameObject);
        }
    }

    public void SetErrorMenu(string error, int lineNumber, string caller)
    {
        // Recognised by its exact message text; the retry does not replace the report, which still
        // follows. The weekly check reports through here as well.
        if (error == ILeaderboardsService.NotInitializedMessage && authenticationManager.IsLive()) authenticationManager.TryAgain();
        var text = string.Create(CultureInfo.InvariantCulture, $"{Name}:  line {lineNumber}: {error} ({caller})");
        ErrorPanel.Report(this, errorMenu, errorPefabe, text);
    }

    /// <summary>
    /// Fills both the page list and the finished period's top ten; the caller picks the container.
    /// </summary>
    private void AddRow(GameObject container, LeaderboardEntry entry)
    {
        var template = SceneField.Get(playerItemPrefab, nameof(playerItemPrefab));
        var row = World.Instantiate(template.GameObject, container.Transform);
        SceneField.Get(row.GetComponent<LeaderboardsPlayerItem>(), "row").Initialize(entry);
    }
}
