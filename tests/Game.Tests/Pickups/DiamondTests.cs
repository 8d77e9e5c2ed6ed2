/*
 * Checks what a mystery diamond pays, that a run keeps one diamond, and how long the banner shows
 * the amount. Ahead places a diamond in front of the runner with a scripted draw, and the tests
 * then step the run until the runner reaches it. The payment goes to the static
 * CoinManager.currentCount, so each test compares it with a value read just before the pickup.
 */
namespace YelkRun.Tests.Pickups;

public sealed class DiamondTests
{
    /// <summary>A diamond placed ahead of the runner in its lane, its amount drawn from <paramref name="draw"/>.</summary>
    private static MysteryDiamond Ahead(RunWorld run, int draw, float metres = 4f)
    {
        // The scripted source is in place only while the diamond is placed and has its first
        // frame, when it draws its amount. Putting the old source back keeps later draws of the
        // run from using the script.
        var random = run.World.Random;
        run.World.Random = new ScriptedRandom(draw);
        var diamond = Templates.Place(run, Templates.Of<MysteryDiamond>(run), run.PlayerAt + new Vector3(0f, 0f, metres));
        run.Step();
        run.World.Random = random;
        return diamond.GetComponent<MysteryDiamond>()!;
    }

    /// <summary>
    /// The draws 0 and int.MaxValue come out as 300 and 799, the two ends of the range, while 450
    /// is used as it is.
    /// </summary>
    [Theory]
    [InlineData(0, false, 300, "Pick UP Diamond and its not double")]
    [InlineData(450, false, 450, "Pick UP Diamond and its not double")]
    [InlineData(450, true, 900, "Pick UP Diamond and its double")]
    [InlineData(int.MaxValue, false, 799, "Pick UP Diamond and its not double")]
    public void A_diamond_pays_its_300_to_799_coins_doubled_while_double_coins_are_on_and_flashes_the_banner(
        int draw, bool doubled, int paid, string line)
    {
        using var run = new RunWorld();
        run.Seconds(0.5);
        if (doubled) run.Inventory.DoubleCoinsOn();
        var diamond = Ahead(run, draw);
        // The diamond holds the undoubled amount, so for a payment of 900 it holds 900 / 2 = 450.
        // Doubling is applied when it is picked up.
        Assert.Equal(paid / (doubled ? 2 : 1), diamond.myAmount);
        var before = CoinManager.currentCount;

        run.Loop.StepUntil(() => diamond.pickedUp);
        Assert.Equal(before + paid, CoinManager.currentCount);
        Assert.Equal(1, run.Count(line));
        Assert.False(diamond.grapifEx!.ActiveSelf);
        Assert.Equal(1, diamond.particle!.PlayCount);

        var banner = diamond._Text!;
        Assert.Equal("Picked Up Text", banner.Tag);
        Assert.Equal($"+{paid} coins", banner._Text!.Text);
        Assert.Equal(banner.color3, banner._Text.Color);
        Assert.Equal(0.5f, banner.textImage!.Color.A, 3);
        // The banner is still lit after 1.45 seconds and clear after 1.55, which places its end at
        // about 1.5 seconds.
        run.Seconds(1.45);
        Assert.Equal(banner.color3, banner._Text.Color);
        run.Seconds(0.1);
        Assert.Equal(0f, banner._Text.Color.A);
        Assert.Equal(0f, banner.textImage.Color.A);
    }

    [Fact]
    public void A_run_keeps_only_its_first_diamond_and_pays_it_once()
    {
        using var run = new RunWorld();
        run.Seconds(0.5);
        var first = Ahead(run, 400, 3f);
        var second = Ahead(run, 500, 6f);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal(1, run.Count("more then one dimon"));
        var before = CoinManager.currentCount;

        // The runner also passes the place of the second diamond, so its 500 would show in the
        // total if it could still be collected.
        run.Loop.StepUntil(() => run.PlayerAt.Z > second.Transform.Position.Z + 1f);
        Assert.Equal(before + 400, CoinManager.currentCount);
    }

    [Fact]
    public void A_second_flash_within_its_time_leaves_the_first_to_clear_the_banner_at_its_own_end()
    {
        using var run = new RunWorld();
        run.Step();
        var banner = run.World.FindWithTag("Picked Up Text")!.GetComponent<PickUpText>()!;
        banner.SetAmount(300);
        run.Seconds(1);
        banner.SetAmount(500);
        Assert.Equal("+500 coins", banner._Text!.Text);
        // At 1.55 seconds after the first flash the banner is clear, although the second is only
        // 0.55 seconds old. The new text does not extend the time.
        run.Seconds(0.55);
        Assert.Equal(0f, banner._Text.Color.A);
    }
}
