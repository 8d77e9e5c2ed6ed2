/*
 * Checks how the buttons for bought power-ups behave around a crash: hidden and unusable on the
 * end screen, back after a resume paid with a heart. Each test starts a run with stock in the
 * save, passes or interrupts the countdown, and crashes through the shared helpers. It then
 * compares the buttons with the stock left in the save.
 */
namespace YelkRun.Tests.Run;

public sealed class BoughtPowerUpsOnEndScreenTests
{
    /// <summary>
    /// One of each item is enough to show a wrong spend, because a single use takes the stock from
    /// 1 to 0.
    /// </summary>
    private static RunWorld WithBoughtItems(int hearts) => new(save =>
    {
        save.hasFinishTutorial = true;
        save.hearts = hearts;
        save.dCoin = 1;
        save.mag = 1;
    });

    /// <summary>
    /// The frame after the crash lets the end screen take effect before a test looks at the
    /// buttons.
    /// </summary>
    private static void Crash(RunWorld run)
    {
        run.Controller.Crash();
        run.Step();
    }

    /// <summary>
    /// The resume step becomes available only a moment after the heart is used, so 0.4 seconds pass
    /// between the two calls.
    /// </summary>
    private static void ResumeWithAHeart(RunWorld run)
    {
        run.Manager.HeartButton();
        run.Seconds(0.4);
        run.Manager.ReSumeButton();
    }

    [Fact]
    public void A_crash_hides_the_bought_buttons_and_spends_nothing_until_the_heart_resume_brings_them_back()
    {
        using var run = WithBoughtItems(hearts: 1);
        var inventory = run.Inventory;
        run.Seconds(3.2);
        Assert.True(inventory.doubleCoinsButton!.ActiveSelf && inventory.magnetButton!.ActiveSelf);

        Crash(run);
        Assert.False(inventory.doubleCoinsButton.ActiveSelf || inventory.magnetButton!.ActiveSelf);
        // Calls the use methods directly, past the hidden buttons, to show that the methods
        // themselves refuse while the run is over.
        inventory.UseDoubleCoins();
        inventory.UseMegnet();
        Assert.Equal((1, 1), (run.Save.dCoin, run.Save.mag));
        Assert.False(inventory.doubleCoins || inventory.x2CoinPic!.ActiveSelf || inventory.magnet!.ActiveSelf);

        run.Manager.HeartButton();
        run.Seconds(0.4);
        // Paying the heart is not enough to bring the buttons back; they return with the resume
        // itself.
        Assert.False(inventory.doubleCoinsButton.ActiveSelf);
        run.Manager.ReSumeButton();
        Assert.True(inventory.doubleCoinsButton.ActiveSelf && inventory.magnetButton.ActiveSelf);

        inventory.doubleCoinsButton.GetComponent<Button>()!.Click();
        Assert.Equal(0, run.Save.dCoin);
        Assert.True(inventory.doubleCoins);
    }

    [Fact]
    public void A_button_spent_before_the_crash_stays_away_and_one_a_timer_frees_on_the_end_screen_waits_for_the_resume()
    {
        using var run = WithBoughtItems(hearts: 1);
        // Two magnets, so that one is left after the click and the button has a reason to return
        // when the timer ends.
        run.Save.mag = 2;
        var inventory = run.Inventory;
        run.Seconds(3.2);
        inventory.magnetButton!.GetComponent<Button>()!.Click();
        Assert.False(inventory.magnetButton.ActiveSelf);

        // The click comes at 3.2 seconds and the crash 10 seconds later. The magnet's time runs
        // out within the next 6 seconds, on the end screen.
        run.Seconds(10);
        Crash(run);
        inventory.UseDoubleCoins();
        Assert.Equal(1, run.Save.dCoin);

        // The magnet ends while the end screen shows; with stock left its button is due, not shown.
        run.Seconds(6);
        Assert.Equal(1, run.Count("Magnet time up"));
        Assert.False(inventory.magnetButton.ActiveSelf || inventory.doubleCoinsButton!.ActiveSelf);

        ResumeWithAHeart(run);
        Assert.True(inventory.magnetButton.ActiveSelf && inventory.doubleCoinsButton!.ActiveSelf);
    }

    [Fact]
    public void A_crash_in_the_countdown_keeps_the_go_signs_offer_for_the_resume()
    {
        using var run = WithBoughtItems(hearts: 1);
        var inventory = run.Inventory;
        run.Seconds(1);
        Crash(run);
        // The crash falls at 1 second, so these 2.5 seconds carry the countdown past its go sign
        // at 3 seconds. The sign still comes, but its offer stays hidden.
        run.Seconds(2.5);
        Assert.Equal(1, run.Count("test1"));
        Assert.False(inventory.doubleCoinsButton!.ActiveSelf || inventory.magnetButton!.ActiveSelf);

        ResumeWithAHeart(run);
        Assert.True(inventory.doubleCoinsButton.ActiveSelf && inventory.magnetButton!.ActiveSelf);
    }

    [Fact]
    public void A_finished_run_leaves_with_its_purchases_unspent()
    {
        using var run = WithBoughtItems(hearts: 0);
        var inventory = run.Inventory;
        run.Seconds(3.2);
        Crash(run);
        inventory.UseDoubleCoins();
        inventory.UseMegnet();
        run.Manager.Restart();

        // Reads the written save, not the one in memory, so it also proves that the restart stored
        // the untouched stock.
        Assert.Equal((1, 1), (run.SavedFile.dCoin, run.SavedFile.mag));
        Assert.False(inventory.usingPaidDCoin);
        Assert.Equal(0, run.Count("Picked Up Magnet"));
    }
}
