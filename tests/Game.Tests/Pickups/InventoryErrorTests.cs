/*
 * Checks how InventoryManager reports a broken scene through the error panel and the log. One test
 * adds a second inventory to a normal run; the other builds a bare scene without a save holder or
 * a run manager. Both compare the full message text, which includes a code, a line number and the
 * method name, so a change to that wording must be made here too.
 */
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Pickups;

public sealed class InventoryErrorTests
{
    private static List<string> Entries(GameObject panel) =>
        panel.GetComponentsInChildren<Label>().Select(label => label.Text).ToList();

    [Fact]
    public void A_second_inventory_reports_itself_and_the_first_stays_registered()
    {
        using var run = new RunWorld();
        run.Host.ExpectError("More then one inventory manager");
        var holder = run.World.CreateObject("Spare Inventory");
        // The object is switched off before the component is added, so Awake waits until the error
        // panel and its entry template are set. Switching it on then runs Awake, which needs both
        // to show its message.
        holder.SetActive(false);
        var spare = holder.AddComponent<InventoryManager>();
        (spare.errorMenu, spare.errorPefabe) = (run.Manager.errorMenu, run.Manager.errorPefabe);
        holder.SetActive(true);

        const string text = "Code 5:  line 33: More then one inventory manager!! (Awake)";
        // The spare stays alive but does not replace the first inventory in the static reference.
        Assert.Same(run.Inventory, InventoryManager.inventoryManager);
        Assert.True(spare.IsLive());
        Assert.True(run.Manager.errorMenu.ActiveSelf);
        Assert.Contains(text, Entries(run.Manager.errorMenu));
        Assert.Equal([text], run.LogLines.Errors);
    }

    [Fact]
    public void An_inventory_without_a_save_holder_or_run_manager_reports_both_before_reading_any_heart()
    {
        using var host = GameHost.Create();
        host.ExpectError("is not set in the scene");
        host.ExpectError("Code 5:");
        var (loop, log) = (host.Loop, host.LogLines);
        GameObject? panel = null;
        loop.World.Scenes.Register(1, "Game", world =>
        {
            panel = world.CreateObject("Error Menu");
            panel.SetActive(false);
            var entry = world.CreateTemplate("Error Entry");
            entry.AddComponent<Label>();
            var inventory = world.CreateObject("Inventory Manager").AddComponent<InventoryManager>();
            (inventory.errorMenu, inventory.errorPefabe) = (panel, entry);
        });
        loop.World.Scenes.LoadScene(1);
        loop.Step();

        string[] reported = ["Code 5:  line 46: no save manager set (Start)", "Code 5:  line 51: no game manager set (Start)"];
        Assert.Equal(reported, Entries(panel!));
        // The two messages must come first and in this order; later errors are left out of the
        // comparison.
        Assert.Equal(reported, log.Errors.Take(2));
        // With no save to read from, the count stays at 3.
        Assert.Equal(3, InventoryManager.inventoryManager!.hearts);
        loop.World.Shutdown();
    }
}
