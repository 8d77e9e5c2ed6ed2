using YelkRun.Platform.Runtime;

namespace YelkRun.Platform.Physics;

/// <summary>Moves rigid bodies and reports trigger contacts, once per frame.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float deltaSeconds)
    {
        _ = _world;
        _ = deltaSeconds;
    }
}
