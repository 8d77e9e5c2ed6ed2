namespace YelkRun.Engine.Runtime;

/// <summary>
/// A value each world holds for itself, read and written through the current world: a static member backed by
/// one is single per world, so two worlds in one process never see each other's. Without a current world (or
/// once the world has ended) it reads as its initial value.
/// </summary>
public sealed class PerWorld<T>(T initial)
{
    public T Value
    {
        get => World.Current is { } world && world.Slots.TryGetValue(this, out var value) ? (T)value! : initial;
        set => (World.Current ?? throw new InvalidOperationException(
            $"A per-world {typeof(T).Name} was set with no current world on this thread.")).Slots[this] = value;
    }
}
