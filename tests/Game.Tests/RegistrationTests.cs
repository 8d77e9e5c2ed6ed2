/*
 * Checks that the static access points, such as GameManager.gameManager and
 * LevelBoundary.leftSide, answer per world. One test disposes a world and expects the statics back
 * at null or their defaults. The other keeps two worlds alive and reads the same statics from
 * inside a frame of each, through SeenIn.
 */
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

    [Fact]
    public void Two_worlds_in_one_process_see_only_their_own_registered_instances()
    {
        using var first = new RunWorld();
        using var second = new RunWorld();
        var firstRun = first.World.FindObjectOfType<GameManager>();
        var secondRun = second.World.FindObjectOfType<GameManager>();
        // Written outside a frame, so it lands in the second world, the one made last; the first
        // must still read the default.
        LevelBoundary.leftSide = -9f;

        Assert.NotNull(firstRun);
        Assert.NotSame(firstRun, secondRun);
        Assert.Same(secondRun, GameManager.gameManager);
        Assert.Same(firstRun, SeenIn(first, () => GameManager.gameManager));
        Assert.Same(secondRun, SeenIn(second, () => GameManager.gameManager));
        Assert.Same(firstRun.saveManager, SeenIn(first, () => SaveManager.saveManager));
        Assert.Same(secondRun!.saveManager, SeenIn(second, () => SaveManager.saveManager));
        Assert.Equal(LevelBoundary.DefaultLeftSide, SeenIn(first, () => LevelBoundary.leftSide));
        Assert.Equal(-9f, SeenIn(second, () => LevelBoundary.leftSide));
    }

    // What the code of a world's frame sees: the read runs among the frame's main-thread continuations.
    private static T SeenIn<T>(RunWorld run, Func<T> read)
    {
        // Post only queues the read. The step that follows runs it inside this world's frame and
        // fills the captured variable, so the order of the two calls matters.
        var seen = default(T);
        run.World.Context.Post(_ => seen = read(), null);
        run.Step();
        return seen!;
    }
}
