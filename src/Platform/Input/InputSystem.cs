using YelkRun.Platform.Runtime;

namespace YelkRun.Platform.Input;

/// <summary>Turns the host's device state into action phases, once per frame before physics.</summary>
public sealed class InputSystem
{
    private readonly World _world;

    internal InputSystem(World world) => _world = world;

    internal void Step() => _ = _world;
}
