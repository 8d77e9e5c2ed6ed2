namespace YelkRun.Engine.Runtime;

/// <summary>
/// The services the host's modules registered in a world, one per type. The world owns the disposable ones and
/// closes them in reverse order of registration when it is torn down.
/// </summary>
public sealed class WorldModules : IDisposable
{
    private readonly Dictionary<Type, object> _byType = new();
    private readonly List<object> _inOrder = new();
    private readonly List<IFrameStep> _stepped = new();
    private bool _disposed;

    /// <summary>Registers the module as the world's <typeparamref name="T"/>; a second one of the same type is a composition error.</summary>
    public T Add<T>(T module) where T : class
    {
        ArgumentNullException.ThrowIfNull(module);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_byType.TryAdd(typeof(T), module))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} is already registered in this world");
        }
        if (!_inOrder.Contains(module))
        {
            _inOrder.Add(module);
            if (module is IFrameStep step) _stepped.Add(step);
        }
        return module;
    }

    /// <summary>The registered <typeparamref name="T"/>; its absence means the host did not compose the world with it.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered in this world; its host composes it with the module that provides it");

    public T? Find<T>() where T : class => _byType.TryGetValue(typeof(T), out var module) ? (T)module : null;

    internal void Step()
    {
        foreach (var step in _stepped) step.Step();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (var i = _inOrder.Count - 1; i >= 0; i--) (_inOrder[i] as IDisposable)?.Dispose();
    }
}
