/*
 * Drives the milestone screen of the real menu by pressing its buttons, then checks coins, log
 * lines, lock images, pop-up text and the save file. Opening the screen pays the lowest milestone
 * that is reached and not yet flagged, and the collect button moves on to the next one. The maxD
 * flags in the save are what carry a payment over, so tests set them beforehand or read them back
 * afterwards.
 */
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Scores;

public sealed class MilestoneTests
{
    /// <summary>
    /// Ascending order matters: Locked keeps it, so expected lists must ascend too, and
    /// Distances[1..] means "all but 50" only while 50 comes first.
    /// </summary>
    private static readonly int[] Distances = [50, 100, 250, 500, 750, 1000, 1500, 2000, 3000, 4000];

    /// <summary>
    /// The arrange step runs last, so a test can override the values set here as well as add flags.
    /// </summary>
    private static MenuWorld Menu(int best, Action<SaveManager>? arrange = null) => new(save =>
    {
        save.hasSetLocalBool = true;
        save.runDis = best;
        arrange?.Invoke(save);
    });

    private static AchievementManager Milestones(MenuWorld menu) => menu.Get<AchievementManager>("AchievementsMenu");

    private static int[] Locked(MenuWorld menu) => Distances.Where(d => menu.Shown($"AchievementsMenu/Milestone{d}/LockImage{d}")).ToArray();

    /// <summary>
    /// The trailing space in the prefix keeps out lines that merely begin with those letters, such
    /// as one naming WinPopUp.
    /// </summary>
    private static IEnumerable<string> Wins(MenuWorld menu) => menu.LogLines.Messages.Where(line => line.StartsWith("Win ", StringComparison.Ordinal));

    [Fact]
    public void A_best_of_1200_pays_one_milestone_per_press_2650_coins_in_all()
    {
        using var menu = Menu(1200);
        menu.Press("MilestonesButton");

        Assert.Equal(50, menu.Save.allCoins);
        Assert.Equal("Milestone 50 reached! +50 coins", menu.Get<Label>("WinPopUp/PopUpText").Text);
        // The coins column is a running total: 50 + 100 = 150, + 250 = 400, and so on up to 1650 +
        // 1000 = 2650.
        foreach (var (paid, coins) in new[] { (100, 150), (250, 400), (500, 900), (750, 1650), (1000, 2650) })
        {
            menu.Press("WinPopUp/CollectButton");
            Assert.True(menu.Shown("WinPopUp"));
            Assert.Equal(coins, menu.Save.allCoins);
            Assert.Equal($"Milestone {paid} reached! +{paid} coins", menu.Get<Label>("WinPopUp/PopUpText").Text);
        }
        // The sixth collect finds 1500 above the best of 1200, so it closes the pop-up and pays
        // nothing.
        menu.Press("WinPopUp/CollectButton");

        Assert.False(menu.Shown("WinPopUp"));
        Assert.Equal(2650, menu.Save.allCoins);
        Assert.Equal(["Win 50", "Win 100", "Win 250", "Win 500", "Win 750", "Win 1000"], Wins(menu));
        Assert.Equal([1500, 2000, 3000, 4000], Locked(menu));
        Assert.True(menu.Save is { maxD50: true, maxD1000: true, maxD1500: false });
        Assert.Equal(4000, Milestones(menu).runDCheck);
        Assert.Empty(menu.LogLines.Errors);
    }

    /// <summary>
    /// In the row for 120 the 100 milestone is reached but stays locked, because opening the screen
    /// makes a single payment and 50 comes first.
    /// </summary>
    public static TheoryData<int, Action<SaveManager>, int, int[], int[]> Starts => new()
    {
        // best, flags set before, coins paid at the start, lock images still shown, win lines
        { 49, _ => { }, 0, Distances, [] },
        { 50, _ => { }, 50, Distances[1..], [50] },
        { 5000, AllPaid, 0, [], [] },
        // A flag above the best distance hides its lock and pays nothing; the lower milestones are still paid.
        { 120, s => s.maxD1000 = true, 50, [100, 250, 500, 750, 1500, 2000, 3000, 4000], [50] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Opening_the_screen_hides_the_paid_locks_and_pays_the_lowest_unpaid_milestone(int best, Action<SaveManager> flags,
        int coins, int[] locked, int[] wins)
    {
        using var menu = Menu(best, flags);

        menu.Press("MilestonesButton");

        Assert.Equal(coins, menu.Save.allCoins);
        Assert.Equal(locked, Locked(menu));
        Assert.Equal(wins.Select(d => $"Win {d}"), Wins(menu));
        Assert.Equal(wins.Length > 0, menu.Shown("WinPopUp"));
        if (wins.Length == 0) Assert.Equal(4000, Milestones(menu).runDCheck);
    }

    [Theory]
    [InlineData("fr", "Palier 50 atteint ! +50 pièces")]
    [InlineData("ja", "マイルストーン 50 達成！+50 コイン")]
    public void The_pop_up_names_the_milestone_in_the_selected_language(string code, string text)
    {
        using var menu = Menu(60);
        menu.Press("MilestonesButton");

        // The pop-up is already open when the language changes, so text on screen must be
        // translated too, not just text set later.
        menu.Select(code);
        menu.Step();

        Assert.Equal(text, menu.Get<Label>("WinPopUp/PopUpText").Text);
    }

    [Fact]
    public void A_payment_reaches_the_file_with_the_next_save_and_is_not_paid_again()
    {
        using var menu = Menu(300);
        menu.Press("MilestonesButton");
        menu.Press("WinPopUp/CollectButton");
        menu.Save.Save();

        menu.World.Scenes.LoadScene(GameScenes.MainMenu);
        menu.Step();
        // The first visit paid 50 and 100, so this press pays 250 and the collect after it finds
        // nothing left under 300.
        menu.Press("MilestonesButton");
        menu.Press("WinPopUp/CollectButton");

        Assert.Equal(50 + 100 + 250, menu.Save.allCoins);
        Assert.Equal(["Win 50", "Win 100", "Win 250"], Wins(menu));
    }

    [Fact]
    public void Each_collected_milestone_is_in_the_file_at_once()
    {
        using var menu = Menu(300);
        var path = menu.DataFolder + SaveFile.FileName;

        menu.Press("MilestonesButton");
        // Reads the disk rather than the holder, with no explicit save before it, so the payment
        // itself must have written the file.
        Assert.True(SaveFile.Read(path) is { allCoins: 50, maxD50: true, maxD100: false });
        menu.Press("WinPopUp/CollectButton");

        Assert.True(SaveFile.Read(path) is { allCoins: 150, maxD100: true, maxD250: false });
    }

    /// <summary>
    /// These flags must match Distances; a milestone missing here would be paid in the row that
    /// expects 0 coins.
    /// </summary>
    private static void AllPaid(SaveManager s) =>
        (s.maxD50, s.maxD100, s.maxD250, s.maxD500, s.maxD750, s.maxD1000, s.maxD1500, s.maxD2000, s.maxD3000, s.maxD4000) =
        (true, true, true, true, true, true, true, true, true, true);
}
