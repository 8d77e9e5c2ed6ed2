/*
 * Plays the first-run tutorial from start to finish and checks its stops, hints, distance count
 * and save. The runner halts at about z = 20.4 until a right move and at about 29.6 until a left
 * move, then passes a last marker before 42. Most tests alternate RunUntilStill, which runs to the
 * next halt, with one input that releases it. The order of inputs matters, as an early left move
 * cancels the second halt.
 */
namespace YelkRun.Tests.Run;

public sealed class TutorialTests
{
    private static RunWorld NewPlayer() => new(save => save.hasFinishTutorial = false);

    /// <summary>
    /// Polls every half second until z gains no more than 0.01. It also gives up once the world
    /// clock reaches 60 s, so after that a call runs for only one half second.
    /// </summary>
    private static void RunUntilStill(RunWorld run)
    {
        float last;
        do
        {
            last = run.PlayerAt.Z;
            run.Seconds(0.5);
        } while (run.PlayerAt.Z > last + 0.01f && run.World.Clock.Time < 60);
    }

    [Fact]
    public void A_first_run_stops_for_a_right_move_then_for_a_left_move_and_finishes_past_the_last_marker()
    {
        using var run = NewPlayer();
        var gm = run.Manager;
        var tutorial = run.Move.GetComponent<PlayerTutoral>()!;
        Assert.True(gm.tutorialStuff.ActiveSelf);
        Assert.True(tutorial.Enabled);
        Assert.Equal(1, run.Count("Starting Tutorial"));
        Assert.Equal(1, run.Count("Player Starting Tutorial"));

        RunUntilStill(run);
        Assert.InRange(run.PlayerAt.Z, 20.3f, 20.5f);
        Assert.True(tutorial.tutoralAnimGameObject.ActiveSelf);
        Assert.True(tutorial.tutoralAnim.GetBool("Inright"));
        // Two more seconds without input show that this is a real halt, not a slow stretch.
        run.Seconds(2);
        Assert.InRange(run.PlayerAt.Z, 20.3f, 20.5f);
        Assert.False(run.Distance.canCount);

        run.Tap(Key.D);
        RunUntilStill(run);
        Assert.InRange(run.PlayerAt.Z, 29.5f, 29.7f);
        Assert.InRange(run.PlayerAt.X, 2.45f, 2.55f);
        Assert.True(tutorial.tutoralAnim.GetBool("Draged right"));
        Assert.False(tutorial.tutoralAnim.GetBool("Inright"));

        run.Tap(Key.A);
        // The tutorial ends shortly before z = 40, so 42 is past the last marker and everything it
        // triggers.
        run.Loop.StepUntil(() => run.PlayerAt.Z > 42f);
        Assert.False(run.Move.tutorial);
        Assert.False(tutorial.Enabled);
        Assert.False(tutorial.tutoralAnimGameObject.ActiveSelf);
        Assert.True(run.Save.hasFinishTutorial);
        Assert.Equal(1, run.Count("Has Finish Tutorial"));
        Assert.InRange(run.PlayerAt.X, -0.05f, 0.05f);
    }

    /// <summary>One move made the way a player would: a key, an arrow, the d-pad, the stick, or a mouse swipe.</summary>
    private static void Make(RunWorld run, string input, bool toRight)
    {
        // Buttons and the stick are held for two frames, then released with one more, so both
        // press and release are seen and nothing stays held for the next move.
        switch (input)
        {
            case "keys": run.Tap(toRight ? Key.D : Key.A); break;
            case "arrows": run.Tap(toRight ? Key.RightArrow : Key.LeftArrow); break;
            case "d-pad":
                var button = toRight ? GamepadButton.DpadRight : GamepadButton.DpadLeft;
                run.Devices.SetButton(button, true);
                run.Step(2);
                run.Devices.SetButton(button, false);
                run.Step();
                break;
            case "stick":
                run.Devices.LeftStick = new Vector2(toRight ? 0.9f : -0.9f, 0f);
                run.Step(2);
                run.Devices.LeftStick = Vector2.Zero;
                run.Step();
                break;
            // Any other input name is played as a swipe: 380 pixels sideways and 20 up, about 3
            // degrees off the horizontal.
            default:
                run.Devices.PointerPosition = new Vector2(toRight ? 450f : 830f, 300f);
                run.Devices.IsPointerDown = true;
                run.Step(2);
                run.Devices.PointerPosition = new Vector2(toRight ? 830f : 450f, 320f);
                run.Step(4);
                run.Devices.IsPointerDown = false;
                run.Step();
                break;
        }
    }

    /// <summary>
    /// Returns "hidden" when the hand is off, "none" when it is on without a label, and otherwise
    /// the name of the visible label. Two labels at once make Single throw, which fails the test.
    /// </summary>
    private static string Hint(PlayerTutoral tutorial)
    {
        var hand = tutorial.tutoralAnimGameObject;
        if (!hand.ActiveInHierarchy) return "hidden";
        var shown = hand.GetComponentsInChildren<Label>().Where(label => label.GameObject.ActiveInHierarchy).ToList();
        return shown.Count == 0 ? "none" : shown.Single().GameObject.Name;
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("arrows")]
    [InlineData("d-pad")]
    [InlineData("stick")]
    [InlineData("swipe")]
    public void Every_input_makes_the_right_and_the_left_move_the_hint_follows_and_the_first_run_never_crashes(string input)
    {
        using var run = NewPlayer();
        var tutorial = run.Move.GetComponent<PlayerTutoral>()!;
        RunUntilStill(run);
        Assert.Equal("Hint Right", Hint(tutorial));

        Make(run, input, toRight: true);
        // The hint has to change soon after the move, while the runner is still on the way to the
        // next stop.
        run.Seconds(0.2);
        Assert.Equal("Hint Left", Hint(tutorial));
        RunUntilStill(run);
        Assert.InRange(run.PlayerAt.Z, 29.5f, 29.7f);
        Assert.Equal(2.5f, run.PlayerAt.X, 3);
        Assert.Equal("Hint Left", Hint(tutorial));

        Make(run, input, toRight: false);
        run.Seconds(0.2);
        Assert.Equal("none", Hint(tutorial));
        run.Loop.StepUntil(() => run.PlayerAt.Z > 42f);
        Assert.Equal("hidden", Hint(tutorial));
        Assert.True(run.Save.hasFinishTutorial);
        Assert.Equal(0f, run.PlayerAt.X, 3);
        // A request left pending here would steer the runner out of the clear middle lane later
        // on.
        Assert.False(run.Move.left || run.Move.right);

        // Straight on into the first section: its sparse layout keeps the middle lane clear.
        run.Loop.StepUntil(() => run.PlayerAt.Z > 100f || run.Manager.gameOver, 60 * 60);
        Assert.False(run.Manager.gameOver, $"crashed at {run.PlayerAt}");
        Assert.Empty(run.LogLines.Errors);
    }

    [Fact]
    public void The_distance_counts_from_the_countdown_but_not_while_the_runner_stands_at_a_hint()
    {
        using var run = NewPlayer();
        run.Seconds(2);
        // One count takes about a quarter of a second, so two seconds give about 8.
        Assert.InRange(run.Distance.disRun, 7, 9);

        RunUntilStill(run);
        var atTheHint = run.Distance.disRun;
        // Over a minute at the hint must add nothing, either to the counter or to the saved
        // distance.
        run.Seconds(70);
        Assert.Equal(atTheHint, run.Distance.disRun);
        Assert.Equal(atTheHint, run.Save.runDis);

        run.Tap(Key.D);
        run.Seconds(1);
        Assert.InRange(run.Distance.disRun, atTheHint + 3, atTheHint + 5);
        // The clock is past 60 s by now, where RunUntilStill no longer waits for a halt, so the
        // stop is detected from tutorialMove instead.
        run.Loop.StepUntil(() => !run.Move.tutorialMove);
        run.Seconds(0.5);
        var atTheSecondHint = run.Distance.disRun;
        run.Seconds(10);
        Assert.Equal(atTheSecondHint, run.Distance.disRun);

        run.Tap(Key.A);
        run.Seconds(1);
        Assert.True(run.Distance.disRun > atTheSecondHint);
    }

    [Fact]
    public void Leaving_the_last_marker_saves_twice_and_the_file_then_holds_the_finished_tutorial()
    {
        using var run = NewPlayer();
        RunUntilStill(run);
        run.Tap(Key.D);
        RunUntilStill(run);
        run.Tap(Key.A);
        // The tutorial flag clears before the save is marked as finished. Stopping between the two
        // gives a count of "Saved" lines taken just before the last marker's own saves.
        run.Loop.StepUntil(() => !run.Move.tutorial);
        Assert.False(run.Save.hasFinishTutorial);
        var saves = run.Count("Saved");

        run.Loop.StepUntil(() => run.PlayerAt.Z > 42f);
        Assert.Equal(saves + 2, run.Count("Saved"));
        // Looks at the saved file, since the record in memory could be right without having been
        // written.
        Assert.True(run.SavedFile.hasFinishTutorial);
        Assert.Equal(1, run.Count("Has Finish Tutorial"));
    }

    [Fact]
    public void A_left_move_made_early_voids_the_middle_stop_and_a_second_right_waits_for_the_normal_run()
    {
        using var run = NewPlayer();
        // Made before the first halt, this move takes the runner to the left lane, so the first D
        // only brings it back to the middle.
        run.Tap(Key.A);
        RunUntilStill(run);
        Assert.InRange(run.PlayerAt.Z, 20.3f, 20.5f);
        Assert.InRange(run.PlayerAt.X, -2.55f, -2.45f);

        run.Tap(Key.D);
        run.Seconds(1.5);
        // This second right is accepted but not carried out: the flag stays set and x stays at 0
        // while the tutorial lasts.
        run.Tap(Key.D);
        run.Seconds(1);
        Assert.True(run.Move.right);
        Assert.InRange(run.PlayerAt.X, -0.05f, 0.05f);

        run.Loop.StepUntil(() => !run.Move.tutorial);
        Assert.InRange(run.PlayerAt.Z, 39.5f, 39.7f);
        // With the tutorial over at about z = 39.6, the waiting request is carried out and the
        // runner reaches 2.5.
        run.Seconds(1.5);
        Assert.False(run.Move.right);
        Assert.InRange(run.PlayerAt.X, 2.45f, 2.55f);
    }

    [Fact]
    public void A_run_left_before_the_last_marker_keeps_the_tutorial_due()
    {
        using var run = NewPlayer();
        // The record is taken before Escape, so it can still be checked once the menu scene has
        // replaced the run.
        var save = run.Save;
        run.Seconds(5);
        run.Tap(Key.Escape);
        run.Seconds(3.1);
        Assert.Equal(RunWorld.MenuName, run.World.Scenes.ActiveSceneName);
        Assert.Equal(0, run.Count("Has Finish Tutorial"));
        Assert.False(save.hasFinishTutorial);
    }
}
