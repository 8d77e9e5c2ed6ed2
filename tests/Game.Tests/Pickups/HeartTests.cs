/*
 * Checks how hearts are gained, spent and saved, and how a heart buys the one resume of a run
 * after a crash. The count is held in the inventory, in run.Save and in run.SavedFile, and the
 * tests compare them to see that a change reaches the file at once. Crash and pickup tests step
 * the run between actions so that the menus and contacts can follow.
 */
namespace YelkRun.Tests.Pickups;

public sealed class HeartTests
{
    public enum Change { PickedUp, Granted, FromMenu, Used }

    /// <summary>
    /// Using a heart at 0 leaves 0. Using one at 1000000005 gives 1000000000 and not 1000000004, so
    /// the upper bound acts on use, while a pickup at 1000000000 still goes one above it.
    /// </summary>
    [Theory]
    [InlineData(Change.PickedUp, 0, 1, "just got new heart ")]
    [InlineData(Change.PickedUp, 1000000000, 1000000001, "just got new heart ")]
    [InlineData(Change.Granted, 2, 3, "just got new heart ")]
    [InlineData(Change.FromMenu, 4, 5, "just got new heart from Menu")]
    [InlineData(Change.Used, 3, 2, "Have used an heart")]
    [InlineData(Change.Used, 0, 0, "Have used an heart")]
    [InlineData(Change.Used, 1000000005, 1000000000, "Have used an heart")]
    public void Every_heart_change_is_written_through_and_saved_at_once_within_its_bounds(Change change, int before, int after, string line)
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.hearts = before;
        });
        var inventory = run.Inventory;
        Assert.Equal(before, inventory.hearts);
        // Saves logged while the run was loading are counted first, so the later check sees the
        // one save made by the change itself.
        var saves = run.Count("Saved");

        // The last arm stands for Used and also takes any value without an arm of its own, so a
        // new Change member needs its own arm here.
        Action apply = change switch
        {
            Change.PickedUp => inventory.AddPickedUpHeart,
            Change.Granted => inventory.AddItem,
            Change.FromMenu => inventory.AddItemFromMenu,
            _ => inventory.UseItem,
        };
        apply();

        Assert.Equal(after, inventory.hearts);
        Assert.Equal(after, run.Save.hearts);
        Assert.Equal(after, run.SavedFile.hearts);
        Assert.Equal(saves + 1, run.Count("Saved"));
        Assert.Equal(1, run.Count(line));
        // Of the four ways to change the count, AddItem alone turns on canUsHeart.
        Assert.Equal(change == Change.Granted, run.Manager.canUsHeart);
    }

    [Fact]
    public void A_crash_with_hearts_offers_the_heart_and_the_one_resume_of_the_run()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.hearts = 2;
        });
        var gm = run.Manager;
        run.Seconds(4);
        run.Controller.Crash();
        run.Step();

        Assert.Equal(1, run.Count("has hearts so can resume"));
        Assert.True(gm.heartButton.ActiveSelf && gm.reStartButten.ActiveSelf && gm.CanKeepPlayingText.ActiveSelf);
        // CanKeepPlayingText and keepPlayingText differ only in the case of the first letter but
        // are separate objects: the first must be shown here and the second hidden.
        Assert.False(gm.over.ActiveSelf || gm.keepPlayingText.ActiveSelf || gm.resumeButton.ActiveSelf);
        Assert.False(gm.canUsResumeAd);
        Assert.Equal(" 2", gm.heartButton.GetComponentsInChildren<Label>().Single(l => l.Name == "Hearts Count").Text);

        // The click spends the heart and saves the new count, 2 - 1 = 1, before the runner moves
        // again. Resuming takes a second click, on the resume button.
        gm.heartButton.GetComponent<Button>()!.Click();
        Assert.Equal(1, run.Inventory.hearts);
        Assert.Equal(1, run.SavedFile.hearts);
        run.Seconds(0.35);
        gm.resumeButton.GetComponent<Button>()!.Click();
        run.Seconds(1);
        Assert.True(gm.resumed && gm.canPlay && gm.playerMove.Enabled);

        // One heart is still left at this second crash, yet it is not offered, because the run has
        // already been resumed once.
        run.Controller.Crash();
        run.Step();
        Assert.Equal(1, run.Count("already ReSumeed"));
        Assert.False(gm.heartButton.ActiveSelf);
        Assert.True(gm.reStartButten.ActiveSelf && gm.over.ActiveSelf);
        Assert.Equal(1, run.Inventory.hearts);
    }

    [Fact]
    public void Only_the_first_heart_pickup_of_a_run_stays_and_it_gives_one_saved_heart_once()
    {
        using var run = new RunWorld();
        var template = Templates.Of<Hearts>(run);
        var first = Templates.Place(run, template, new Vector3(0f, 2f, 20f));
        var second = Templates.Place(run, template, new Vector3(2.5f, 2f, 30f));
        // Both hearts get their first frame in this step, and the one placed first stays active
        // while the later one switches itself off.
        run.Step();

        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.Equal(1, run.Count("more then one heart"));

        run.Loop.StepUntil(() => first.GetComponent<Hearts>()!.pickedUp);
        var heart = first.GetComponent<Hearts>()!;
        Assert.False(heart.grapifEx!.ActiveSelf);
        Assert.Equal(1, heart.particle!.PlayCount);
        Assert.Equal(1, run.Inventory.hearts);
        Assert.Equal(1, run.SavedFile.hearts);

        // The runner is put back three units before the heart, which lies at z = 20, and runs on
        // for two seconds. The count and the log line must both stay at one.
        run.Move.Transform.Position = new Vector3(0f, 2f, 17f);
        run.Seconds(2);
        Assert.Equal(1, run.Inventory.hearts);
        Assert.Equal(1, run.Count("just got new heart "));
    }
}
