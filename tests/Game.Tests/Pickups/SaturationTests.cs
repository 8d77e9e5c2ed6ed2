/*
 * Checks saturating arithmetic twice: directly through Saturating.Add, then through a run whose
 * save already sits at the edge. The run picks up coins and a heart, Escape banks them, and both
 * memory and the written save must hold the maximum.
 */
using YelkRun.Engine.Input;

namespace YelkRun.Tests.Pickups;

/// <summary>Coin, heart and power-up counts stop at the largest value instead of wrapping into debt.</summary>
public sealed class SaturationTests
{
    /// <summary>
    /// The second row passes the top by one: MaxValue - 3 + 4 clamps to MaxValue, while 10 + 4
    /// stays an ordinary 14.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 4, int.MaxValue)]
    [InlineData(int.MaxValue - 3, 4, int.MaxValue)]
    [InlineData(10, 4, 14)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Additions_stop_at_the_ends_of_the_range(int value, int amount, int expected) =>
        Assert.Equal(expected, Saturating.Add(value, amount));

    [Fact]
    public void A_full_wallet_banks_a_run_coins_and_hearts_without_wrapping()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.allCoins = int.MaxValue - 1;
            save.hearts = int.MaxValue;
        });
        run.Seconds(2);
        CoinManager.AddRunCoins(int.MaxValue);
        CoinManager.AddRunCoins(4);
        run.Inventory.AddPickedUpHeart();

        run.Tap(Key.Escape);

        Assert.Equal(int.MaxValue, CoinManager.currentCount);
        Assert.Equal(int.MaxValue, run.SavedFile.allCoins);
        Assert.Equal(int.MaxValue, run.SavedFile.hearts);
        Assert.Empty(run.LogLines.Errors);
    }
}
