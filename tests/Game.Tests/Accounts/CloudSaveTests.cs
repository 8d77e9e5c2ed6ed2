/*
 * Checks how a player's save is compared with its cloud copy, merged and uploaded. SignedIn
 * launches a menu, signs a guest in, fills the cloud and sets the local values; most tests then
 * save on the main thread and step the loop until hasSavedToCloud is set. The counter
 * cloudsaveCount decides the path: equal counters upload the local record, different ones merge
 * the cloud's values in first. Results are compared across the save holder, the save file, the
 * stored cloud record and the log.
 */
using YelkRun.Platform.Services;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Accounts;

/// <summary>The cloud copy's counter rule against the real services: a signed-in guest and the cloud record a test sets.</summary>
public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's machine.
    /// A test's menu is disposed when its method ends, before Dispose releases the machine.
    /// </summary>
    private readonly AccountMachine _machine = new();

    public void Dispose() => _machine.Dispose();

    private static CloudSave Cloud(MenuWorld menu) => menu.Get<CloudSave>("CloudSave");

    /// <summary>A menu with a signed-in guest whose cloud holds these pairs and whose holder is arranged so.</summary>
    private MenuWorld SignedIn(IReadOnlyDictionary<string, CloudValue> cloud, Action<SaveManager> local)
    {
        // The order matters: the cloud can be written only once the guest is signed in, and the
        // local values come after both so that they are the last change before the test acts.
        // Clearing the log at the end leaves only lines the test itself causes.
        var menu = _machine.Launch();
        AccountSessionTests.SignIn(menu, "guest");
        if (cloud.Count > 0) AccountSessionTests.Wait(menu, Done(menu.World.Services.CloudSave.SaveAsync(cloud)));
        local(menu.Save);
        menu.LogLines.Clear();
        return menu;
    }

    private static IReadOnlyDictionary<string, CloudValue> Stored(MenuWorld menu) =>
        AccountSessionTests.Wait(menu, menu.World.Services.CloudSave.LoadAsync(CloudRecord.Names));

    /// <summary>
    /// Turns a task without a result into one that yields true, because Wait needs a result to
    /// return; a failure still comes through the await.
    /// </summary>
    private static async Task<bool> Done(Task task)
    {
        await task;
        return true;
    }

    [Fact]
    public void Equal_counters_upload_the_local_record_with_both_counters_raised_and_the_file_keeps_the_old_one()
    {
        // Both counters are 4, so the local 120 coins replace the cloud's 999 without a merge.
        using var menu = SignedIn(new Dictionary<string, CloudValue> { ["cloudsaveCount"] = 4, ["allCoins"] = 999 },
            save => (save.cloudSaveCount, save.allCoins) = (4, 120));

        menu.OnMainThread(menu.Save.Save);
        menu.Loop.StepUntil(() => menu.Save.hasSavedToCloud);

        Assert.Contains("UpToDate", menu.LogLines.Messages);
        Assert.Equal((5, 5), (menu.Save.cloudSaveCount, Cloud(menu).Progress.Count));
        var stored = Stored(menu);
        Assert.Equal((5, 120), (stored["cloudsaveCount"].AsInt32(), stored["allCoins"].AsInt32()));
        // The file is written before the upload raises the counter from 4 to 5, so it stays one
        // behind the holder and the cloud.
        Assert.Equal(4, SaveFile.Read(menu.DataFolder + SaveFile.FileName).cloudSaveCount);
        Assert.Single(menu.LogLines.Messages, line => line.StartsWith("Saved data [hearts, ", StringComparison.Ordinal) &&
                                                     line.Contains("[cloudsaveCount, 5],", StringComparison.Ordinal));
    }

    [Fact]
    public void Different_counters_merge_by_each_keys_rule_save_and_upload_the_merged_record()
    {
        // The counters 7 and 3 differ, which forces a merge. The values are chosen so that the
        // sides disagree on nearly every key, and the notification date is too large for a 32-bit
        // integer, so it has to travel as a long.
        var cloud = new Dictionary<string, CloudValue>
        {
            ["cloudsaveCount"] = 7, ["hearts"] = 2, ["allCoins"] = 300, ["hasFinishTutorial"] = false, ["maxD1000"] = false,
            ["maxD50"] = true, ["firsTimeLogin"] = false, ["charPicked"] = 2, ["lastNotificationDate"] = 5_000_000_000L,
        };
        using var menu = SignedIn(cloud, save =>
        {
            (save.cloudSaveCount, save.hearts, save.allCoins, save.hasFinishTutorial) = (3, 5, 100, true);
            (save.maxD1000, save.maxD50, save.firsTimeLogin, save.charPicked) = (true, false, true, 1);
        });

        menu.OnMainThread(menu.Save.Save);
        menu.Loop.StepUntil(() => menu.Save.hasSavedToCloud);

        var save = menu.Save;
        // The cloud wins for hearts even though 2 is lower than 5, and for coins and the picked
        // character, but a finished tutorial stays finished although the cloud says false.
        Assert.Equal((2, 300, true, 2, 5_000_000_000L), (save.hearts, save.allCoins, save.hasFinishTutorial, save.charPicked,
            save.lastNotificationDate));
        // A milestone paid on either side stays paid.
        Assert.Equal((true, true, true), (save.maxD1000, save.maxD50, save.firsTimeLogin));
        // The merge takes over the cloud's 7 and the upload raises it to 8. The file below still
        // says 7, because it was saved between those two steps.
        Assert.Equal(8, save.cloudSaveCount);
        var file = SaveFile.Read(menu.DataFolder + SaveFile.FileName);
        Assert.Equal((2, 300, 7), (file.hearts, file.allCoins, file.cloudSaveCount));
        var stored = Stored(menu);
        Assert.Equal((8, 2, 300, true), (stored["cloudsaveCount"].AsInt32(), stored["hearts"].AsInt32(),
            stored["allCoins"].AsInt32(), stored["maxD1000"].AsBool()));
        var lines = menu.LogLines.Messages.ToList();
        var merged = lines.IndexOf("Setting Cloud save");
        // IndexOf gives -1 for a missing line, so the lower bound proves the line was logged at
        // all before the order is compared.
        Assert.True(lines.IndexOf("out of cloud load bc up") is >= 0 and var before && before < merged);
        // The line after the heading lists the merged keys; both sides are sorted because their
        // order is not part of the rule.
        Assert.Equal(cloud.Keys.Order(), lines[merged + 1].Split(',').Order());
    }

    [Fact]
    public void A_cloud_without_the_record_takes_the_counter_to_zero_changes_nothing_and_uploads_with_one()
    {
        // A missing cloud counter reads as 0, which differs from the local 3, so the merge path
        // runs with no keys: the counter goes from 3 to 0, is saved, and is uploaded as 1, while
        // the 77 coins stay.
        using var menu = SignedIn(new Dictionary<string, CloudValue>(), save => (save.cloudSaveCount, save.allCoins) = (3, 77));

        menu.OnMainThread(menu.Save.Save);
        menu.Loop.StepUntil(() => menu.Save.hasSavedToCloud);

        Assert.Equal((77, 1), (menu.Save.allCoins, menu.Save.cloudSaveCount));
        Assert.Equal(0, SaveFile.Read(menu.DataFolder + SaveFile.FileName).cloudSaveCount);
        Assert.Equal(1, Stored(menu)["cloudsaveCount"].AsInt32());
        var lines = menu.LogLines.Messages.ToList();
        Assert.Equal("", lines[lines.IndexOf("Setting Cloud save") + 1]);
    }

    [Fact]
    public void Two_uploads_before_the_comparison_answers_start_it_once_and_upload_with_the_copys_own_counter()
    {
        using var menu = SignedIn(new Dictionary<string, CloudValue> { ["cloudsaveCount"] = 9 }, save => save.cloudSaveCount = 9);

        // Both calls share one main-thread action, so no frame passes in which the comparison
        // could answer between them.
        menu.OnMainThread(() =>
        {
            Cloud(menu).SaveData();
            Cloud(menu).SaveData();
        });
        Assert.Equal((1, true), Cloud(menu).Progress);
        Assert.Equal(10, menu.Save.cloudSaveCount);
        menu.Step(10);

        // The first upload carries 1, the copy's own counter, and not the holder's 10.
        var uploads = menu.LogLines.Messages.Where(line => line.StartsWith("Saved data ", StringComparison.Ordinal)).ToList();
        Assert.Contains("[cloudsaveCount, 1],", uploads[0]);
    }

    [Fact]
    public void A_collected_milestone_goes_to_the_cloud_at_once()
    {
        // The flag is cleared so that the wait below ends on the upload caused by the milestone
        // and not on an earlier one.
        using var menu = SignedIn(new Dictionary<string, CloudValue>(), save => (save.runDis, save.hasSavedToCloud) = (120, false));

        menu.Press("MilestonesButton");
        menu.Loop.StepUntil(() => menu.Save.hasSavedToCloud);

        var stored = Stored(menu);
        Assert.Equal((50, true), (stored["allCoins"].AsInt32(), stored["maxD50"].AsBool()));
    }

    [Fact]
    public void Signed_out_every_operation_does_nothing_and_logs_nothing()
    {
        using var menu = _machine.Launch();
        menu.LogLines.Clear();

        menu.OnMainThread(() =>
        {
            Cloud(menu).LoadData();
            Cloud(menu).SaveData();
            Cloud(menu).DeletKeys();
            Cloud(menu).RetriveAllKeys();
        });
        // A few frames let any request that was wrongly started answer and log before the check.
        menu.Step(5);

        Assert.Empty(menu.LogLines.Messages);
        Assert.Equal((0, false), Cloud(menu).Progress);
    }

    [Fact]
    public void The_key_list_logs_each_stored_key_and_the_delete_removes_them_all()
    {
        using var menu = SignedIn(new Dictionary<string, CloudValue> { ["hearts"] = 1, ["mag"] = 2 }, _ => { });

        menu.OnMainThread(Cloud(menu).RetriveAllKeys);
        // The listing gets its frames before the delete is asked for, so it still finds both keys.
        menu.Step(3);
        menu.OnMainThread(Cloud(menu).DeletKeys);
        menu.Step(3);

        Assert.Equal(["hearts", "mag"], menu.LogLines.Messages);
        Assert.Empty(AccountSessionTests.Wait(menu, menu.World.Services.CloudSave.ListKeysAsync()));
    }
}
