/*
 * Drives modal dialogs through a running UI scene: their queue, their buttons and fields, and how
 * they keep input from the game beneath. World.Modals.Show queues a dialog, and stepping the world
 * draws it, applies later changes to it and moves on to the next one after a close. The tests act
 * on a dialog either through its own methods or through the objects drawn for it, with input
 * coming from scripted devices, queued changes or taps. Because drawing and input are handled per
 * frame, a step has to come between a change and the check of its effect on screen.
 */
using YelkRun.Engine.Input;
using YelkRun.Engine.Overlays;
using YelkRun.Engine.UI;
using YelkRun.Tests.UI;

namespace YelkRun.Tests.Overlays;

public sealed class ModalQueueTests
{
    [Fact]
    public void Dialogs_show_one_at_a_time_in_order_and_the_next_follows_a_close()
    {
        using var test = UiScene.Started();
        var answers = new List<string>();
        var first = new ModalDialog("First");
        first.AddButton("OK", () => { answers.Add("first"); first.Close(); });
        var second = new ModalDialog("Second");
        second.AddButton("OK", () => { answers.Add("second"); second.Close(); });

        test.World.Modals.Show(first);
        test.World.Modals.Show(second);
        test.Step();
        Assert.Same(first, test.World.Modals.Current);
        // The dialog on screen still counts as queued, so two are reported while the first is
        // showing.
        Assert.Equal(2, test.World.Modals.Queued.Count);

        first.Press("OK");
        // The press closes the first dialog, and this frame lets the queue bring up the second.
        test.Step();
        Assert.Same(second, test.World.Modals.Current);
        second.Press("OK");
        test.Step();

        Assert.False(test.World.Modals.IsOpen);
        Assert.Equal(new[] { "first", "second" }, answers);
    }

    [Fact]
    public void The_shown_dialog_takes_the_pointer_from_every_canvas_and_its_buttons_answer_a_tap()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        // The game button lies at the centre of the 1280 by 720 screen on a canvas with a high
        // sort order, so the dialog has to win the tap despite that order.
        UiScene.Button(UiScene.Canvas(test.World, sortOrder: 500), 640f, 360f, clicks, "game");
        var dialog = test.World.Modals.Show(new ModalDialog("Question"));
        dialog.AddButton("Yes", () => clicks.Add("yes"));
        test.Step();

        // Must not reach the game button while the dialog is open. The same tap after the close
        // does, which is why "game" is expected once and after "yes".
        UiScene.Tap(test, 640f, 360f);
        var yes = test.World.Objects.Single(o => o.Name == "Button Yes").GetComponent<Button>();
        Assert.NotNull(yes);
        yes.Click();
        dialog.Close();
        test.Step(2);
        UiScene.Tap(test, 640f, 360f);

        Assert.Equal(new[] { "yes", "game" }, clicks);
    }

    [Fact]
    public void Escape_cancels_the_dialog_and_does_not_also_reach_the_game_until_it_is_pressed_again()
    {
        using var test = UiScene.Started();
        var devices = new ScriptedInputDevices();
        test.World.Input.Devices = devices;
        var backs = 0;
        var action = new InputAction(test.World.Input, "Esc", InputActionType.Button).AddBinding(InputControl.KeyboardEscape);
        action.Performed += _ => backs++;
        action.Enable();
        var cancelled = 0;
        // The callback only counts. That the dialog is closed afterwards shows that cancelling
        // closes it without help from OnCancel.
        var dialog = test.World.Modals.Show(new ModalDialog("Sign in") { OnCancel = () => cancelled++ });
        test.Step();

        devices.SetKey(Key.Escape, true);
        // The key stays down for several frames after the dialog has closed. The held key must
        // neither cancel again nor count as a press for the game's action.
        test.Step(5);
        Assert.True(dialog.IsClosed);
        Assert.Equal(1, cancelled);
        Assert.Equal(0, backs);

        // Only a release followed by a new press reaches the action, so both states need a frame
        // of their own.
        devices.SetKey(Key.Escape, false);
        test.Step();
        devices.SetKey(Key.Escape, true);
        test.Step();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Escape_pressed_and_released_before_one_frame_cancels_one_dialog_and_a_quick_tap_answers_the_next()
    {
        using var test = UiScene.Started();
        var backs = 0;
        var action = new InputAction(test.World.Input, "Esc", InputActionType.Button).AddBinding(InputControl.KeyboardEscape);
        action.Performed += _ => backs++;
        action.Enable();
        var answers = new List<string>();
        test.World.Modals.Show(new ModalDialog("First") { OnCancel = () => answers.Add("first cancelled") });
        var second = test.World.Modals.Show(new ModalDialog("Second"));
        second.AddButton("Yes", () => { answers.Add("second yes"); second.Close(); });
        test.Step();

        // Both changes are queued ahead of the same frame, so looking only at the key's state at
        // the frame would miss the press. It must cancel exactly one dialog: the second has to be
        // current afterwards, and the game's action must not fire.
        test.World.Input.Queue(InputChange.OfKey(Key.Escape, true));
        test.World.Input.Queue(InputChange.OfKey(Key.Escape, false));
        test.Step(2);
        Assert.Same(second, test.World.Modals.Current);
        // The tap is aimed at the middle of the button as it is laid out on screen, so the test
        // does not depend on fixed coordinates.
        var yes = UiLayout.ScreenBox(test.World.Objects.Single(o => o.Name == "Button Yes"), test.World.Screen);
        UiScene.QuickTap(test, yes.X + yes.Width / 2f, yes.Y + yes.Height / 2f);

        Assert.Equal(new[] { "first cancelled", "second yes" }, answers);
        Assert.Equal(0, backs);
    }

    [Fact]
    public void Typed_text_reaches_the_field_masked_on_screen_and_text_set_in_code_shows()
    {
        using var test = UiScene.Started();
        var dialog = test.World.Modals.Show(new ModalDialog("Create account"));
        var name = dialog.AddField("Name");
        var password = dialog.AddField("Password", masked: true);
        // Set before the dialog is drawn, so the input field has to start with this text; typing
        // "c" later then gives "abc" and three asterisks.
        password.Text = "ab";
        test.Step();
        // The indexes below rely on the world listing the field objects in the order in which the
        // fields were added: name first, then password.
        var inputs = test.World.Objects.Where(o => o.Name == "Field").Select(o => o.GetComponent<InputField>()).ToList();

        Assert.True(inputs[0]!.Focus());
        inputs[0]!.Type("Rüya");
        inputs[1]!.Focus();
        inputs[1]!.Type("c");

        // Read from the dialog's field and not from the input component, so typing has to be
        // written back. The real password is kept there while only the label is masked.
        Assert.Equal("Rüya", name.Text);
        Assert.Equal("abc", password.Text);
        Assert.Equal("***", inputs[1]!.TextComponent!.Text);
    }

    [Fact]
    public void Hidden_buttons_ignore_presses_and_the_drawn_body_follows_changes()
    {
        using var test = UiScene.Started();
        var dialog = test.World.Modals.Show(new ModalDialog("Advertisement") { FullWindow = true, Badge = "Ad", Progress = 0f });
        var close = dialog.AddButton("Close", dialog.Close);
        close.Visible = false;
        test.Step();

        // Pressing a hidden button from code throws instead of silently doing nothing, so a caller
        // must make it visible first.
        Assert.Throws<InvalidOperationException>(() => dialog.Press("Close"));
        // Changed after the dialog was drawn; the next step has to carry the new text to an
        // existing or new label.
        dialog.Body = "Reward in 3";
        close.Visible = true;
        test.Step();

        Assert.Contains(test.World.Objects, o => o.GetComponent<Label>()?.Text == "Reward in 3");
        dialog.Press("Close");
        Assert.True(dialog.IsClosed);
    }

    [Fact]
    public void A_pictures_shape_is_kept_and_button_captions_keep_off_the_buttons_edges()
    {
        using var test = UiScene.Started();
        var dialog = test.World.Modals.Show(new ModalDialog("Advertisement") { FullWindow = true, Picture = new Sprite("card", "sprites/card.png") });
        dialog.AddButton("Do not consent", dialog.Close);
        test.Step();

        Assert.True(test.World.Objects.Single(o => o.Name == "Picture").GetComponent<Image>()!.PreserveAspect);
        // Button and caption are measured in the same reference canvas, which makes the margin of
        // 8 units on the left and right comparable.
        var canvas = UiLayout.CanvasBox(1280, 720);
        var button = UiLayout.ReferenceBox(test.World.Objects.Single(o => o.Name == "Button Do not consent"), canvas);
        var caption = test.World.Objects.Single(o => o.GetComponent<Label>()?.Text == "Do not consent");
        var inner = UiLayout.ReferenceBox(caption, canvas);
        Assert.True(inner.X >= button.X + 8f && inner.X + inner.Width <= button.X + button.Width - 8f, $"{inner} in {button}");
    }

    [Fact]
    public void A_dialog_that_cannot_be_cancelled_yet_ignores_escape_until_it_can()
    {
        using var test = UiScene.Started();
        var devices = new ScriptedInputDevices();
        test.World.Input.Devices = devices;
        var dialog = test.World.Modals.Show(new ModalDialog("Advertisement") { CanCancel = false });
        test.Step();

        devices.SetKey(Key.Escape, true);
        test.Step();
        // The key has to be released before the second attempt, since a key that is merely held is
        // no new press.
        devices.SetKey(Key.Escape, false);
        test.Step();
        Assert.False(dialog.IsClosed);

        dialog.CanCancel = true;
        devices.SetKey(Key.Escape, true);
        test.Step();
        Assert.True(dialog.IsClosed);
    }
}
