using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Pickups;

/// <summary>Hands out the given integers in turn (each kept inside its range), then the range's lowest.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> _values = new(values);

    public int Range(int min, int max) => _values.TryDequeue(out var value) ? Math.Clamp(value, min, Math.Max(min, max - 1)) : min;

    public float Range(float min, float max) => min;
}
