using YelkRun.Platform.Runtime;

namespace YelkRun.Platform.Input;

/// <summary>
/// Turns the host's device state into action phases, once per frame before physics. Phase times are seconds of the
/// world's real clock.
/// </summary>
public sealed class InputSystem
{
    private readonly World _world;
    private readonly List<InputAction> _enabled = new();
    private InputAction[] _pass = new InputAction[16];

    internal InputSystem(World world) => _world = world;

    /// <summary>The devices the host feeds; idle scripted devices until the host sets its own.</summary>
    public IInputDevices Devices { get; set; } = new ScriptedInputDevices();

    public int EnabledActionCount => _enabled.Count;

    internal void Register(InputAction action) => _enabled.Add(action);

    internal void Unregister(InputAction action) => _enabled.Remove(action);

    internal void Step()
    {
        // A shown dialog takes the devices; it is consulted even with no action enabled so it sees held keys.
        var devices = _world.Modals.Gate(Devices);
        var count = _enabled.Count;
        if (count == 0) return;
        // Handlers may enable or disable actions; walk a copy so this frame's set stays fixed.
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
