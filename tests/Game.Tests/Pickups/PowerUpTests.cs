/*
 * Checks the magnet and double coins: the buttons for bought stock, how spending lowers that
 * stock, and how long overlapping pickups last. A magnet timer runs 15 seconds and a double-coin
 * timer 30, and counters in the inventory decide whether a timer that ends restarts, stops the
 * effect or leaves it on. DoubleCoinsOn starts a magnet timer as well, so the two effects
 * influence each other. Stopclock counts from the moment it is made, so it is created right before
 * the first pickup, and the checks sit 0.1 seconds either side of an expected change.
 */
namespace YelkRun.Tests.Pickups;

public sealed class PowerUpTests
{
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 2, false, true)]
    [InlineData(3, 1, true, true)]
    public void The_go_sign_offers_only_the_bought_power_ups_in_stock(int dCoin, int mag, bool doubleOffered, bool magnetOffered)
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.dCoin = dCoin;
            save.mag = mag;
        });
        var inventory = run.Inventory;
        // No button may show at 2.9 seconds, and at 3.1 those with stock do, so the go sign falls
        // between the two. The log line test1 marks it.
        run.Seconds(2.9);
        Assert.False(inventory.doubleCoinsButton!.ActiveSelf || inventory.magnetButton!.ActiveSelf);

        run.Seconds(0.2);
        Assert.Equal(1, run.Count("test1"));
        Assert.Equal(doubleOffered, inventory.doubleCoinsButton.ActiveSelf);
        Assert.Equal(magnetOffered, inventory.magnetButton!.ActiveSelf);
    }

    [Fact]
    public void Spending_a_bought_power_up_lowers_the_stock_unsaved_and_runs_it_even_from_an_empty_stock()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.mag = 1;
        });
        var inventory = run.Inventory;
        run.Seconds(3.1);
        inventory.magnetButton!.GetComponent<Button>()!.Click();
        // The stock of double coins is 0 here. The call still turns the effect on, and the stock
        // stays at 0 and does not go negative.
        inventory.UseDoubleCoins();

        Assert.Equal(0, run.Save.mag);
        Assert.Equal(0, run.Save.dCoin);
        // Spending changes the stock in memory only, so no save has been logged up to this point.
        Assert.Equal(0, run.Count("Saved"));
        Assert.True(inventory.usingPaidDCoin);
        Assert.True(inventory.magnet!.ActiveSelf && inventory.magnetPic!.ActiveSelf && inventory.x2CoinPic!.ActiveSelf);
        Assert.True(inventory.doubleCoins);
        Assert.False(inventory.magnetButton.ActiveSelf);

        // A heart pickup saves at once, and the lowered magnet stock is written to the file along
        // with it.
        inventory.AddPickedUpHeart();
        Assert.Equal(0, run.SavedFile.mag);
    }

    [Theory]
    [InlineData("Double Coins Button")]
    [InlineData("Magnet Button")]
    public void The_bought_power_up_buttons_act_only_while_the_run_runs_not_while_it_is_paused(string name)
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.dCoin = 1;
            save.mag = 1;
        });
        var inventory = run.Inventory;
        run.Seconds(3.1);
        var button = run.World.FindObjectsOfType<Button>().Single(b => b.Name == name);
        run.Manager.PauseUnPause();
        run.Step();

        // A click during the pause must leave both stocks at 1, keep the button visible and start
        // no effect.
        button.Click();
        run.Step();
        Assert.Equal((1, 1), (run.Save.dCoin, run.Save.mag));
        Assert.True(button.GameObject.ActiveSelf);
        Assert.False(inventory.doubleCoins || inventory.magnet!.ActiveSelf);

        run.Manager.PauseUnPause();
        run.Step();
        Assert.True(button.Click());
        // Both stocks began at 1, so a sum of 1 means that one item was spent, whichever button
        // the row names.
        Assert.Equal(1, run.Save.dCoin + run.Save.mag);
        Assert.False(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void Magnets_taken_at_0_and_5_seconds_hold_until_20_and_the_spare_timer_ends_again_at_30()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.mag = 1;
        });
        var inventory = run.Inventory;
        var clock = new Stopclock(run);
        inventory.MegnetOn();
        clock.Until(5);
        run.Manager.AddPickedupMegnet();
        Assert.Equal(2, run.Count("Magnet timer started"));

        clock.Until(19.9);
        // The first timer ended at 15 seconds, but a second magnet was pending, so it restarted
        // without switching the magnet off. The second timer ends at 5 + 15 = 20 and does switch
        // it off.
        Assert.True(inventory.magnet!.ActiveSelf && inventory.magnetPic!.ActiveSelf);
        Assert.Equal(0, run.Count("Magnet time up"));
        clock.Until(20.1);
        Assert.False(inventory.magnet.ActiveSelf || inventory.magnetPic.ActiveSelf);
        Assert.Equal(1, run.Count("Magnet time up"));
        Assert.True(inventory.magnetButton!.ActiveSelf);

        // The button is hidden by hand so that its return at 30 seconds can be seen to come from
        // the end of the timer.
        inventory.magnetButton.SetActive(false);
        clock.Until(25);
        // Taken alone, this magnet would last until 25 + 15 = 40. The restarted first timer ends
        // at 15 + 15 = 30 and switches the magnet off then.
        inventory.MegnetOn();
        clock.Until(29.9);
        Assert.True(inventory.magnet.ActiveSelf);
        clock.Until(30.1);
        Assert.False(inventory.magnet.ActiveSelf);
        Assert.Equal(2, run.Count("Magnet time up"));
        Assert.True(inventory.magnetButton.ActiveSelf);
        Assert.Equal(0, inventory.numberOfMagnets);
    }

    [Fact]
    public void A_double_coin_pickup_alone_doubles_for_30_seconds_and_ends_a_hidden_magnet_timer_at_15()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.mag = 2;
            save.dCoin = 1;
        });
        var inventory = run.Inventory;
        var clock = new Stopclock(run);
        inventory.DoubleCoinsOn();
        Assert.True(inventory.doubleCoins && inventory.x2CoinPic!.ActiveSelf);
        Assert.False(inventory.magnet!.ActiveSelf || inventory.magnetPic!.ActiveSelf);

        // Double coins also start a magnet timer, though no magnet is shown. It ends at 15 seconds
        // with its usual log line, while double coins run on to 30.
        clock.Until(15.1);
        Assert.Equal(1, run.Count("Magnet time up"));
        Assert.True(inventory.magnetButton!.ActiveSelf);
        Assert.True(inventory.doubleCoins && inventory.x2CoinPic.ActiveSelf);

        clock.Until(29.9);
        Assert.True(inventory.doubleCoins);
        clock.Until(30.1);
        Assert.False(inventory.doubleCoins || inventory.x2CoinPic.ActiveSelf);
        Assert.Equal(1, run.Count("Double Coins time up"));
        Assert.True(inventory.doubleCoinsButton!.ActiveSelf);
    }

    [Fact]
    public void Double_coins_taken_at_0_and_5_seconds_keep_the_counting_rule_of_the_magnet()
    {
        using var run = new RunWorld();
        var inventory = run.Inventory;
        var clock = new Stopclock(run);
        inventory.DoubleCoinsOn();
        clock.Until(5);
        run.Manager.AddDoubleCoinPickUp();

        // At 30 seconds the first timer finds the second pickup pending and restarts, to end at 30
        // + 30 = 60. The second ends at 5 + 30 = 35.
        clock.Until(30.1);
        Assert.Equal(1, run.Count("Restarting Double Coin"));
        Assert.True(inventory.doubleCoins && inventory.x2CoinPic!.ActiveSelf);
        clock.Until(35.1);
        Assert.Equal(1, run.Count("Double Coins time up"));
        // Unlike the magnet, double coins stay on when a timer ends while another still runs, so
        // the end at 35 seconds is logged but the effect lasts until 60.
        Assert.True(inventory.doubleCoins && inventory.x2CoinPic.ActiveSelf);
        clock.Until(60.1);
        Assert.False(inventory.doubleCoins || inventory.x2CoinPic.ActiveSelf);
        Assert.Equal(2, run.Count("Double Coins time up"));
        Assert.Equal(0, inventory.numberOfDoubleCoinsPickUps);
    }

    /// <summary>
    /// Pickups come at 0 and 10 seconds, and for rows beyond 50 also at 50. The first timer
    /// restarts at 30 and ends at 60, the second ends at 40 and the third at 50 + 30 = 80, so
    /// doubling has no gap before 80.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(39.9, true)]
    [InlineData(40.1, true)]
    [InlineData(59.9, true)]
    [InlineData(60.1, true)]
    [InlineData(79.9, true)]
    [InlineData(80.1, false)]
    public void Coins_count_double_while_any_double_coin_timer_is_pending(double at, bool doubled)
    {
        using var run = new RunWorld();
        var inventory = run.Inventory;
        var clock = new Stopclock(run);
        inventory.DoubleCoinsOn();
        clock.Until(10);
        inventory.DoubleCoinsOn();
        clock.Until(Math.Min(at, 50));
        // The third pickup is made only for the later rows, so the row at 40.1 shows that the
        // restarted first timer is enough to keep doubling on.
        if (at > 50)
        {
            inventory.DoubleCoinsOn();
            clock.Until(at);
        }

        Assert.Equal(doubled, inventory.doubleCoins);
        Assert.Equal(doubled, inventory.x2CoinPic!.ActiveSelf);
    }

    [Fact]
    public void A_double_coin_pickup_10_seconds_after_a_magnet_keeps_the_magnet_on_until_25()
    {
        using var run = new RunWorld();
        var inventory = run.Inventory;
        var clock = new Stopclock(run);
        inventory.MegnetOn();
        clock.Until(10);
        inventory.DoubleCoinsOn();

        // The magnet timer started by the double coins at 10 seconds ends at 10 + 15 = 25, so the
        // magnet outlives its own 15 seconds by 10.
        clock.Until(24.9);
        Assert.True(inventory.magnet!.ActiveSelf);
        clock.Until(25.1);
        Assert.False(inventory.magnet.ActiveSelf);
        Assert.Equal(1, run.Count("Magnet time up"));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(150, 100)]
    [InlineData(7, 7)]
    public void The_pending_magnet_count_set_in_the_scene_starts_within_0_to_100(int set, int starts)
    {
        // The run is not started yet because Preset has to be in place before the scene loads. It
        // sets the count before the inventory starts, which then brings -5 up to 0 and 150 down to
        // 100.
        using var run = new RunWorld(start: false);
        run.Preset = save =>
        {
            save.hasFinishTutorial = true;
            save.World.FindObjectOfType<InventoryManager>()!.numberOfMagnets = set;
        };
        run.LoadRun();
        Assert.Equal(starts, run.Inventory.numberOfMagnets);
    }

    /// <summary>Game seconds since it was made, stepped frame by frame up to a given time.</summary>
    private sealed class Stopclock(RunWorld run)
    {
        private readonly double _start = run.World.Clock.Time;

        /// <summary>
        /// The time still to go is worked out from the fixed start: after Until(5), Until(19.9)
        /// steps about 14.9 seconds. A small overshoot in one call is thus taken off the next and
        /// does not add up.
        /// </summary>
        public void Until(double seconds) => run.Seconds(_start + seconds - run.World.Clock.Time);
    }
}
