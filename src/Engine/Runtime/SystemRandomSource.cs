namespace YelkRun.Engine.Runtime;

// The one wrapper of the system's generator: everything else draws through IRandomSource, which a test can fix.
#pragma warning disable RS0030
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    public SystemRandomSource(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1, so stretch it slightly to reach max as the contract says.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }
}
#pragma warning restore RS0030
