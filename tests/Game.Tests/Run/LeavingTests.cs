/*
 * Checks the ways out of a run: the back key, Restart and Quit, along with what each of them
 * saves. Leaving through Restart adds the distance to lasrRun once, writes the save and loads the
 * menu about three seconds later, while Quit saves without adding. The input manager outlives the
 * scene, so the tests also make sure that it serves the run manager of the current run. Log lines
 * are counted to show that a step ran once.
 */
namespace YelkRun.Tests.Run;

public sealed class LeavingTests
{
    [Fact]
    public void The_back_key_ends_the_second_run_of_a_process_through_its_own_manager()
    {
        using var run = new RunWorld(save => save.hasFinishTutorial = true);
        var input = Singleton<InputManager>.Instance(run.World);
        run.Seconds(2);
        run.Tap(Key.Escape);
        run.Seconds(3.1);
        Assert.Equal(RunWorld.MenuName, run.World.Scenes.ActiveSceneName);
        Assert.Null(run.World.FindObjectOfType<GameManager>());

        // In the menu the kept input manager still logs the key, giving two presses, but there is
        // no run left to end, so the restart count stays at one.
        run.Tap(Key.Escape);
        Assert.Equal(2, run.Count("Back/Escape pressed"));
        Assert.Equal(1, run.Count("starting to restart level"));

        run.LoadRun();
        var second = run.Manager;
        // The second run starts with the first one's distance still in the record; its own must be
        // added to this and not replace it.
        var pending = second.saveManager.lasrRun;
        Assert.True(pending > 0, "the first run's distance was saved");
        run.Seconds(2);
        var distance = run.Distance.disRun;
        run.Tap(Key.Escape);

        // The same input manager served both runs, so it must have found the second run's manager;
        // a reference to the first would leave this sum unchanged.
        Assert.Same(input, Singleton<InputManager>.Instance(run.World));
        Assert.Equal(pending + distance, second.saveManager.lasrRun);
        run.Seconds(3.1);
        Assert.Equal(RunWorld.MenuName, run.World.Scenes.ActiveSceneName);
        Assert.Empty(run.LogLines.Errors);
    }

    [Fact]
    public void The_restart_step_banks_the_run_once_however_often_it_is_asked()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.lasrRun = 7;
        });
        run.Seconds(2);
        var distance = run.Distance.disRun;
        run.Tap(Key.Escape);
        run.Seconds(1);
        // Asks twice more during the fade, by key and by direct call. With 7 already in the
        // record, the result must be 7 plus one distance, not two or three.
        run.Tap(Key.Escape);
        run.Manager.Restart();

        Assert.Equal(7 + distance, run.Save.lasrRun);
        Assert.Equal(1, run.Count("starting to restart level"));
        Assert.Equal(1, run.Count("going to main menu "));
    }

    [Fact]
    public void A_save_that_fails_at_the_restart_is_logged_and_the_run_still_leaves_for_the_menu_banked_once()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.lasrRun = 7;
        });
        // Announces the error to the host before it happens, as this test causes it on purpose.
        run.Host.ExpectError("The run could not be saved");
        run.Seconds(2);
        var savePath = run.World.DataFolder + SaveFile.FileName;
        // The file has to go first, because a folder cannot be created under a name that a file
        // still holds.
        File.Delete(savePath);
        // A folder where the file should go: the write fails as on a full disk or a read-only folder.
        Directory.CreateDirectory(savePath);
        var distance = run.Distance.disRun;
        // Held now because the check comes after the run's scene has given way to the menu. The
        // record in memory must show the distance added once even though writing it failed.
        var save = run.Save;

        run.Tap(Key.Escape);
        Assert.Single(run.LogLines.Errors, line => line.StartsWith("The run could not be saved", StringComparison.Ordinal));
        run.Tap(Key.Escape);
        run.Seconds(3.1);

        Assert.Equal(RunWorld.MenuName, run.World.Scenes.ActiveSceneName);
        Assert.Equal(7 + distance, save.lasrRun);
        Assert.Equal(1, run.Count("starting to restart level"));
    }

    [Fact]
    public void Quitting_saves_without_banking_and_ends_the_application_a_second_later()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.lasrRun = 7;
        });
        run.Seconds(5);
        run.Manager.Quit();
        Assert.Equal(2, run.Count("Quiting"));
        // The 7 is unchanged because quitting does not bank the run, while runDis does take this
        // run's distance as the best.
        Assert.Equal(7, run.Save.lasrRun);
        Assert.Equal(run.Distance.disRun, run.Save.runDis);
        // Brackets the delay: still running at 0.9 seconds, ended by 1.1.
        run.Seconds(0.9);
        Assert.False(run.World.HasQuit);
        run.Seconds(0.2);
        Assert.True(run.World.HasQuit);
    }

    [Fact]
    public void A_second_run_manager_in_the_scene_removes_only_itself()
    {
        using var run = new RunWorld();
        var holder = run.World.CreateObject("Spare");
        var spare = holder.AddComponent<GameManager>();
        // No step is needed: the spare is gone as soon as it has been added. Its holder stays, so
        // only the component is removed, not the object with whatever else it carries.
        Assert.False(spare.IsLive());
        Assert.True(holder.IsLive());
        Assert.NotSame(spare, GameManager.gameManager);
        Assert.Equal(1, run.Count("ERROR MORE THEN ONE GAMEMANAGER"));
        Assert.Equal(1, run.Count("Game Manager set"));
    }

    [Fact]
    public void The_fade_out_of_the_run_is_drawn_over_the_report_button_and_keeps_the_pointer_off_it()
    {
        using var run = new RunWorld();
        run.Seconds(2);
        var report = run.World.FindObjectsOfType<Button>().Single(button => button.Name == "Report Button");
        var box = UiLayout.ScreenBox(report.GameObject, run.World.Screen);
        var (x, y) = (box.X + box.Width / 2f, box.Y + box.Height / 2f);
        // Shows that the button can be reached at this point beforehand, so that the null at the
        // end is the work of the fade.
        Assert.Same(report, run.World.Ui.ControlAt(x, y));

        run.Manager.Restart();
        run.Step();
        var order = run.World.Ui.CanvasesInDrawOrder().ToList();
        // A later place in the draw order means on top. The fade must both cover the button and
        // take the pointer, so that a tap while leaving cannot press it.
        Assert.True(order.IndexOf(UiLayout.CanvasOf(run.Manager.fadeout)!) > order.IndexOf(UiLayout.CanvasOf(report.GameObject)!));
        Assert.Null(run.World.Ui.ControlAt(x, y));
    }
}
