/*
 * Plays short runs in a RunWorld to check how coins are counted, pulled by the magnet and paid
 * into the saved wallet. The count of the current run is the static CoinManager.currentCount,
 * which the tests read and sometimes set directly, while run.Save is the wallet in memory and
 * run.SavedFile the one written out. Tests steer the runner by writing its position and then
 * stepping frames, because pickups and labels change as frames pass. MoveTowards is the exception:
 * it is called as a plain function, with no run.
 */
using YelkRun.Engine.Input;

namespace YelkRun.Tests.Pickups;

public sealed class CoinTests
{
    /// <summary>
    /// Coins without a parent are skipped by the null check. ToList fixes the set, so later checks
    /// look at the same coins whatever happened to them in between.
    /// </summary>
    private static List<Coin> RunUpCoins(RunWorld run) =>
        run.World.FindObjectsOfType<Coin>().Where(coin => coin.Transform.Parent?.Name == "Run-up").ToList();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Each_coin_counts_once_and_double_while_double_coins_are_on(bool doubled, int each)
    {
        using var run = new RunWorld();
        var coins = RunUpCoins(run);
        Assert.NotEmpty(coins);
        if (doubled) run.Inventory.DoubleCoinsOn();

        // The wait ends one unit past the farthest coin, so the runner has gone by the whole row
        // before the count is read.
        run.Loop.StepUntil(() => run.PlayerAt.Z > coins.Max(coin => coin.Transform.Position.Z) + 1f);
        Assert.All(coins, coin => Assert.True(coin.hasPickedUp && !coin.grapifEx!.ActiveSelf));
        Assert.Equal(coins.Count * each, CoinManager.currentCount);
        // The label is compared one frame after the counter, which gives the display a frame to
        // take over the new count.
        run.Step();
        Assert.Equal($" {coins.Count * each} ", run.Coins.currentText!.Text);

        // The runner goes back to one unit before the nearest coin and runs the row again. An
        // unchanged total shows that a coin already picked up does not pay a second time.
        run.Move.Transform.Position = new Vector3(0f, 2f, coins.Min(coin => coin.Transform.Position.Z) - 1f);
        run.Loop.StepUntil(() => run.PlayerAt.Z > coins.Max(coin => coin.Transform.Position.Z) + 1f);
        Assert.Equal(coins.Count * each, CoinManager.currentCount);
    }

    [Fact]
    public void The_magnet_pulls_coins_in_reach_straight_onto_the_runner_without_overshoot_and_they_count_on_arrival()
    {
        using var run = new RunWorld();
        var gm = run.Manager;
        run.Seconds(3.5);
        // The gap arithmetic below needs a magnet that stands still, so the run is paused before
        // the runner is moved aside. The count is read after the move, which keeps coins collected
        // earlier out of the comparison.
        gm.isPause = true;
        run.Step();
        run.Move.Transform.Position = new Vector3(5f, 2f, run.PlayerAt.Z);
        run.Step();
        var before = CoinManager.currentCount;
        var magnet = run.Inventory.magnet!.Transform;

        run.Inventory.MegnetOn();
        run.Step();
        var flying = RunUpCoins(run).Where(coin => coin.coinMove!.Enabled).ToList();
        Assert.NotEmpty(flying);
        Assert.All(flying, coin => Assert.Same(run.Inventory.magnet, coin.magnet));
        Assert.Equal(before, CoinManager.currentCount);

        // The distance one coin covers in a frame is the frame time multiplied by its speed.
        var step = run.Coins.World.Clock.DeltaTime * flying[0].coinMove!.moveSpeed;
        var gaps = flying.Select(coin => Vector3.Distance(coin.Transform.Position, magnet.Position)).ToArray();
        for (var frame = 0; frame < 120; frame++)
        {
            run.Step();
            for (var i = 0; i < flying.Count; i++)
            {
                var gap = Vector3.Distance(flying[i].Transform.Position, magnet.Position);
                // Each gap must shrink by exactly one step, or to zero when less than a step is
                // left. With a step of 0.5, a gap of 0.8 becomes 0.3 and then 0, never a move past
                // the magnet.
                Assert.Equal(MathF.Max(0f, gaps[i] - step), gap, 3);
                gaps[i] = gap;
            }
        }

        Assert.All(flying, coin => Assert.Equal(magnet.Position, coin.Transform.Position));
        Assert.All(flying, coin => Assert.True(coin.hasPickedUp));
        Assert.Equal(before + flying.Count, CoinManager.currentCount);
    }

    /// <summary>
    /// The rows cover a far target, one closer than the step, a slanted one, one exactly a step
    /// away and a step of zero. For the slanted row the target (3, 4, 0) is 5 away, so a step of 1
    /// lands on (3/5, 4/5, 0) = (0.6, 0.8, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.25f, 0f, 0f, 0.25f)]
    [InlineData(0f, 0f, 0.1f, 0.25f, 0f, 0f, 0.1f)]
    [InlineData(3f, 4f, 0f, 1f, 0.6f, 0.8f, 0f)]
    [InlineData(0f, 0f, 0.25f, 0.25f, 0f, 0f, 0.25f)]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 0f)]
    public void A_flight_step_moves_straight_by_at_most_its_length_and_lands_on_a_closer_target(
        float toX, float toY, float toZ, float most, float x, float y, float z)
    {
        var to = new Vector3(toX, toY, toZ);
        var landed = CoinMove.MoveTowards(Vector3.Zero, to, most);
        Assert.Equal(x, landed.X, 5);
        Assert.Equal(y, landed.Y, 5);
        Assert.Equal(z, landed.Z, 5);
    }

    [Fact]
    public void The_restart_step_banks_the_run_s_coins_into_the_wallet_exactly_once()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.allCoins = 100;
        });
        run.Step();
        CoinManager.currentCount = 37;
        run.Step();
        Assert.Equal(" 37 ", run.Coins.currentText!.Text);
        Assert.Equal(" 37 ", run.Coins.endText!.Text);

        run.Tap(Key.Escape);
        run.Seconds(1);
        run.Tap(Key.Escape);
        // Restart adds the 37 coins to the saved 100 and writes 137 at once, before any further
        // frame is stepped.
        run.Manager.Restart();
        Assert.Equal(137, run.Save.allCoins);
        Assert.Equal(137, run.SavedFile.allCoins);
        Assert.Equal(1, run.Count("had 100 coins"));
        Assert.Equal(1, run.Count("now has137 coins"));

        run.Seconds(2.5);
        // Loading the next run must clear the static counter but leave the wallet at 137; a count
        // left over could be paid in again.
        run.LoadRun();
        Assert.Equal(0, CoinManager.currentCount);
        Assert.Equal(137, run.Save.allCoins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_run_is_being_left_nothing_more_is_collected_so_the_display_and_the_wallet_agree(bool backKey)
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.allCoins = 100;
        });
        var coins = RunUpCoins(run);
        var nearest = coins.Min(coin => coin.Transform.Position.Z);
        run.Step();

        if (backKey) run.Tap(Key.Escape);
        else run.Manager.ReStartLevelButton();
        // The leave has been requested before any coin is reached. The runner is then put one unit
        // before the nearest coin and carried past it, so the coin really is met and has to refuse
        // the pickup.
        run.Move.Transform.Position = new Vector3(0f, 2f, nearest - 1f);
        run.Loop.StepUntil(() => run.PlayerAt.Z > nearest + 1f, maxFrames: 120);
        run.Step();

        Assert.Equal(0, CoinManager.currentCount);
        Assert.Equal(" 0 ", run.Coins.currentText!.Text);
        Assert.DoesNotContain(coins, coin => coin.hasPickedUp);
        Assert.Equal(100, run.Save.allCoins);
        Assert.Equal(100, run.SavedFile.allCoins);
    }

    [Fact]
    public void Quitting_from_the_run_keeps_its_coins_out_of_the_wallet()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.allCoins = 100;
        });
        CoinManager.currentCount = 37;
        run.Manager.Quit();
        Assert.Equal(100, run.SavedFile.allCoins);
    }
}
