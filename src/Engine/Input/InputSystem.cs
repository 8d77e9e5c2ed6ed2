using YelkRun.Engine.Runtime;

namespace YelkRun.Engine.Input;

/// <summary>
/// Turns the host's device state into action phases, once per frame before physics. Phase times are seconds of the
/// world's real clock. The host also reports each press and release since the last frame, in order, so a key or
/// click both pressed and released between two frames still reaches the actions as a press and then a release.
/// </summary>
public sealed class InputSystem
{
    private readonly World _world;
    private readonly List<InputAction> _enabled = new();
    private readonly List<InputChange> _queued = new();
    private readonly List<InputChange> _frame = new();
    private readonly ReplayedDevices _replay = new();
    private InputAction[] _pass = new InputAction[16];

    internal InputSystem(World world) => _world = world;

    /// <summary>The devices the host feeds; idle scripted devices until the host sets its own.</summary>
    public IInputDevices Devices { get; set; } = new ScriptedInputDevices();

    public int EnabledActionCount => _enabled.Count;

    /// <summary>A press or release since the last frame, in the order they came; the devices' state is the one after the last.</summary>
    public void Queue(InputChange change) => _queued.Add(change);

    /// <summary>The devices after each of this frame's presses and releases in turn: one more than there were changes, the last being the devices as they stand.</summary>
    internal int MomentCount => _frame.Count + 1;

    internal IInputDevices Moment(int index) => index < _frame.Count ? _replay.After(Devices, _frame, index) : Devices;

    internal void Register(InputAction action) => _enabled.Add(action);

    internal void Unregister(InputAction action) => _enabled.Remove(action);

    internal void Step()
    {
        _frame.Clear();
        _frame.AddRange(_queued);
        _queued.Clear();
        for (var moment = 0; moment < MomentCount; moment++) Update(Moment(moment));
    }

    private void Update(IInputDevices moment)
    {
        // A shown dialog takes the devices; it is consulted even with no action enabled so it sees held keys.
        var devices = _world.Modals.Gate(moment);
        var count = _enabled.Count;
        if (count == 0) return;
        // Handlers may enable or disable actions; walk a copy so this moment's set stays fixed.
        if (_pass.Length < count) _pass = new InputAction[Math.Max(count, _pass.Length * 2)];
        _enabled.CopyTo(_pass);
        var time = _world.Clock.RealTime;
        for (var i = 0; i < count; i++)
        {
            var action = _pass[i];
            if (!action.Enabled) continue;
            try
            {
                action.Update(devices, time);
            }
            catch (Exception failure)
            {
                _world.Log.Exception(failure);
            }
        }
        Array.Clear(_pass, 0, count);
    }
}
