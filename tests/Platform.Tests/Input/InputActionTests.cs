/*
 * Tests how an InputAction turns device state into started, performed and canceled events.
 * ScriptedInputDevices holds the keys, buttons, stick and pointer that a test sets by hand; a
 * change is noticed when the world steps, so each change is followed by a step. Events count only
 * while the action is enabled.
 */
using System.Numerics;
using YelkRun.Platform.Input;

namespace YelkRun.Tests.Input;

public sealed class InputActionTests
{
    /// <summary>
    /// The devices are swapped in before the first step, so that step already reads them. It also
    /// uses up frame 1, which the expected times below depend on. The caller owns the returned
    /// world and must dispose it.
    /// </summary>
    private static (TestWorld Test, ScriptedInputDevices Devices) Arrange()
    {
        var test = new TestWorld(_ => { });
        var devices = new ScriptedInputDevices();
        test.World.Input.Devices = devices;
        test.Step();
        return (test, devices);
    }

    [Fact]
    public void A_button_starts_and_performs_on_the_press_and_cancels_on_the_release_with_their_times()
    {
        var (test, devices) = Arrange();
        using var _ = test;
        var action = new InputAction(test.World.Input, "Esc", InputActionType.Button).AddBinding(InputControl.KeyboardEscape);
        var phases = new List<string>();
        action.Started += c => phases.Add($"started {c.Time:F3}");
        action.Performed += c => phases.Add($"performed {c.Time:F3}");
        action.Canceled += c => phases.Add($"canceled {c.Time:F3} from {c.StartTime:F3}");
        action.Enable();

        devices.SetKey(Key.Escape, true);
        test.Step(30);
        devices.SetKey(Key.Escape, false);
        test.Step();
        // Once disabled, the action adds nothing for the key press that follows.
        action.Disable();
        devices.SetKey(Key.Escape, true);
        test.Step();

        // The press is seen in frame 2, at 2/60 = 0.033 seconds. Thirty steps end at frame 31, so
        // the release falls in frame 32, at 0.533, and still carries the start time of its press.
        Assert.Equal(new[] { "started 0.033", "performed 0.033", "canceled 0.533 from 0.033" }, phases);
    }

    [Fact]
    public void A_control_held_when_the_action_is_enabled_counts_only_once_pressed_again()
    {
        var (test, devices) = Arrange();
        using var _ = test;
        var action = new InputAction(test.World.Input, "MoveLeft", InputActionType.Button, "Button", pressInteraction: true)
            .AddBinding(InputControl.KeyboardA);
        var presses = 0;
        action.Performed += _ => presses++;

        // The key is down before Enable, so the three held frames yield no press. Only the release
        // and second press count, which gives 1.
        devices.SetKey(Key.A, true);
        action.Enable();
        test.Step(3);
        devices.SetKey(Key.A, false);
        test.Step();
        devices.SetKey(Key.A, true);
        test.Step();

        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_pass_through_position_is_performed_on_every_change_and_read_as_its_value()
    {
        var (test, devices) = Arrange();
        using var _ = test;
        var position = new InputAction(test.World.Input, "PrimaryPosition", InputActionType.PassThrough, "Vector2")
            .AddBinding(InputControl.PrimaryTouchPosition);
        var seen = new List<Vector2>();
        position.Performed += c => seen.Add(c.ReadVector2());
        position.Enable();

        devices.PointerPosition = new Vector2(10, 20);
        // Two frames at the same position give one event, since only a change is reported.
        test.Step(2);
        devices.PointerPosition = new Vector2(30, 20);
        test.Step();

        Assert.Equal(new[] { new Vector2(10, 20), new Vector2(30, 20) }, seen);
        Assert.Equal(new Vector2(30, 20), position.ReadVector2());
    }

    /// <summary>
    /// Pairs each control with the device change that should press it. The right-stick-direction
    /// row uses exactly 0.5, which must already count as a press.
    /// </summary>
    public static TheoryData<InputControl, Action<ScriptedInputDevices>> Presses => new()
    {
        { InputControl.KeyboardEscape, d => d.SetKey(Key.Escape, true) },
        { InputControl.AndroidGamepadBack, d => d.SetButton(GamepadButton.Back, true) },
        { InputControl.HidBack, d => d.IsHidBackDown = true },
        { InputControl.AnyBack, d => d.IsSystemBackDown = true },
        { InputControl.KeyboardLeftArrow, d => d.SetKey(Key.LeftArrow, true) },
        { InputControl.GamepadDpadLeft, d => d.SetButton(GamepadButton.DpadLeft, true) },
        { InputControl.GamepadLeftStickLeft, d => d.LeftStick = new Vector2(-0.6f, 0.2f) },
        { InputControl.GamepadLeftStickRight, d => d.LeftStick = new Vector2(0.5f, 0f) },
        { InputControl.PrimaryTouchPress, d => d.IsPointerDown = true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_bound_control_presses_its_action(InputControl control, Action<ScriptedInputDevices> press)
    {
        var (test, devices) = Arrange();
        using var _ = test;
        var action = new InputAction(test.World.Input, "Any", InputActionType.Button).AddBinding(control);
        var presses = 0;
        action.Performed += _ => presses++;
        action.Enable();
        // A stick pushed to 0.4 must not press anything, even for the control that listens for the
        // stick moving right.
        devices.LeftStick = new Vector2(0.4f, 0f);
        test.Step();
        Assert.Equal(0, presses);

        press(devices);
        test.Step();
        Assert.Equal(1, presses);
    }
}
