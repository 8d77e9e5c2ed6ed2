using System.Numerics;
using YelkRun.Engine.Input;

namespace YelkRun.Tests.Input;

public sealed class InputActionTests
{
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
        action.Disable();
        devices.SetKey(Key.Escape, true);
        test.Step();

        Assert.Equal(new[] { "started 0.033", "performed 0.033", "canceled 0.533 from 0.033" }, phases);
    }

    public static TheoryData<InputControl, InputChange> QuickControls => new()
    {
        { InputControl.KeyboardD, InputChange.OfKey(Key.D, true) },
        { InputControl.PrimaryTouchPress, InputChange.OfPointer(true) },
        { InputControl.HidBack, InputChange.OfHidBack(true) },
    };

    [Theory]
    [MemberData(nameof(QuickControls))]
    public void A_press_and_release_queued_before_one_frame_start_perform_and_cancel_once(InputControl control, InputChange press)
    {
        var (test, _) = Arrange();
        using var __ = test;
        var action = new InputAction(test.World.Input, "Quick", InputActionType.Button).AddBinding(control);
        var phases = new List<string>();
        action.Started += _ => phases.Add("started");
        action.Performed += _ => phases.Add("performed");
        action.Canceled += _ => phases.Add("canceled");
        action.Enable();

        test.World.Input.Queue(press);
        test.World.Input.Queue(press with { });
        test.World.Input.Queue(Release(press));
        test.Step(3);
        Assert.Equal(new[] { "started", "performed", "canceled" }, phases);
        test.World.Input.Queue(press);
        test.World.Input.Queue(Release(press));
        test.Step();

        Assert.Equal(new[] { "started", "performed", "canceled", "started", "performed", "canceled" }, phases);
    }

    [Fact]
    public void A_key_pressed_released_and_pressed_again_before_one_frame_counts_twice_and_stays_held()
    {
        var (test, devices) = Arrange();
        using var _ = test;
        var action = new InputAction(test.World.Input, "MoveLeft", InputActionType.Button, "Button", pressInteraction: true)
            .AddBinding(InputControl.KeyboardA);
        var presses = 0;
        action.Performed += _ => presses++;
        action.Enable();

        test.World.Input.Queue(InputChange.OfKey(Key.A, true));
        test.World.Input.Queue(InputChange.OfKey(Key.A, false));
        test.World.Input.Queue(InputChange.OfKey(Key.A, true));
        devices.SetKey(Key.A, true);
        test.Step(2);

        Assert.Equal(2, presses);
        Assert.True(action.IsPressed());
    }

    private static InputChange Release(InputChange press) => press.Button switch
    {
        InputButton.Key => InputChange.OfKey(press.Key, false),
        InputButton.Pointer => InputChange.OfPointer(false),
        _ => InputChange.OfHidBack(false),
    };

    [Fact]
    public void A_control_held_when_the_action_is_enabled_counts_only_once_pressed_again()
    {
        var (test, devices) = Arrange();
        using var _ = test;
        var action = new InputAction(test.World.Input, "MoveLeft", InputActionType.Button, "Button", pressInteraction: true)
            .AddBinding(InputControl.KeyboardA);
        var presses = 0;
        action.Performed += _ => presses++;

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
        test.Step(2);
        devices.PointerPosition = new Vector2(30, 20);
        test.Step();

        Assert.Equal(new[] { new Vector2(10, 20), new Vector2(30, 20) }, seen);
        Assert.Equal(new Vector2(30, 20), position.ReadVector2());
    }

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
        devices.LeftStick = new Vector2(0.4f, 0f);
        test.Step();
        Assert.Equal(0, presses);

        press(devices);
        test.Step();
        Assert.Equal(1, presses);
    }
}
