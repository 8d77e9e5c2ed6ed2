using YelkRun.Engine.Input;
using YelkRun.Engine.Runtime;

namespace YelkRun.Engine.Overlays;

/// <summary>
/// The one queue of platform dialogs. The first open dialog is shown, drawn above every canvas of the game; while
/// one is shown the game's input actions see idle devices, and Escape or a back button cancels the dialog.
/// </summary>
public sealed class ModalQueue
{
    private readonly World _world;
    private readonly List<ModalDialog> _queued = new();
    private readonly ModalInputGate _gate = new();
    private ModalView? _view;
    private bool _backWasDown;

    internal ModalQueue(World world) => _world = world;

    /// <summary>The dialog being shown, or null.</summary>
    public ModalDialog? Current
    {
        get
        {
            while (_queued.Count > 0 && _queued[0].IsClosed) _queued.RemoveAt(0);
            return _queued.Count > 0 ? _queued[0] : null;
        }
    }

    public bool IsOpen => Current is not null;

    /// <summary>Open dialogs in the order they are shown, the current one first.</summary>
    public IReadOnlyList<ModalDialog> Queued
    {
        get
        {
            _queued.RemoveAll(static dialog => dialog.IsClosed);
            return _queued;
        }
    }

    public ModalDialog Show(ModalDialog dialog)
    {
        if (!dialog.IsClosed && !_queued.Contains(dialog)) _queued.Add(dialog);
        return dialog;
    }

    /// <summary>The devices the game's input actions read this frame.</summary>
    internal IInputDevices Gate(IInputDevices devices) => _gate.Filter(devices, IsOpen);

    /// <summary>Once a frame before the interface takes the pointer: Escape cancels, the drawn dialog follows the current one.</summary>
    internal void Step(InputSystem input)
    {
        try
        {
            // Each back press of the frame cancels one dialog, even one both pressed and released since the last.
            for (var moment = 0; moment < input.MomentCount; moment++)
            {
                var devices = input.Moment(moment);
                var backDown = devices.IsKeyDown(Key.Escape) || devices.IsGamepadButtonDown(GamepadButton.Back) ||
                               devices.IsHidBackDown || devices.IsSystemBackDown;
                var backPressed = backDown && !_backWasDown;
                _backWasDown = backDown;
                if (backPressed) Current?.Cancel();
            }
            var current = Current;
            if (!ReferenceEquals(_view?.Dialog, current) || _view is { IsStale: true })
            {
                _view?.Dispose();
                _view = current is null ? null : new ModalView(_world, current);
            }
            _view?.Refresh();
        }
        catch (Exception failure)
        {
            _world.Log.Exception(failure);
        }
    }
}
