namespace YelkRun.Tests;

public sealed class RegistrationTests
{
    [Fact]
    public void A_world_that_ends_leaves_no_registration_for_the_next()
    {
        var run = new RunWorld();
        run.Seconds(2);
        CoinManager.AddRunCoins(12);
        LevelBoundary.leftSide = -9f;
        Assert.NotNull(SaveManager.saveManager);

        run.Dispose();

        Assert.Null(SaveManager.saveManager);
        Assert.Null(GameManager.gameManager);
        Assert.Null(InventoryManager.inventoryManager);
        Assert.Equal(0, CoinManager.currentCount);
        Assert.Equal(LevelBoundary.DefaultLeftSide, LevelBoundary.leftSide);
    }
}
