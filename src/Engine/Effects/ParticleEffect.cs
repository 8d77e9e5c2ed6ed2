using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.Effects;

/// <summary>
/// A burst of small particles flying out from the object: the game plays and stops it; the host draws each
/// particle where <see cref="TryGetParticle"/> puts it, so drawing needs no state of its own.
/// </summary>
public sealed class ParticleEffect : Component
{
    private bool _playing;
    private double _startedAt;

    public int Count { get; set; } = 16;

    /// <summary>Seconds a burst lasts.</summary>
    public float Duration { get; set; } = 0.8f;

    public float Speed { get; set; } = 3f;

    public float Size { get; set; } = 0.15f;

    public Color Color { get; set; } = Color.Yellow;

    /// <summary>Particles are pulled down by this many units per second squared.</summary>
    public float Gravity { get; set; } = 4f;

    public bool Loop { get; set; }

    public int PlayCount { get; private set; }

    public bool IsPlaying => _playing && IsActiveAndEnabled && (Loop || Elapsed < Duration);

    /// <summary>Seconds into the current burst (looping effects restart their burst every <see cref="Duration"/>).</summary>
    public float Elapsed
    {
        get
        {
            if (!_playing) return 0f;
            var t = (float)(World.Clock.Time - _startedAt);
            return Loop && Duration > 0f ? t % Duration : t;
        }
    }

    public void Play()
    {
        _playing = true;
        _startedAt = World.Clock.Time;
        PlayCount++;
    }

    public void Stop() => _playing = false;

    /// <summary>Where particle <paramref name="index"/> is now, in world space, and how large it is.</summary>
    public bool TryGetParticle(int index, out Vector3 position, out float size)
    {
        position = default;
        size = 0f;
        if (!IsPlaying || index < 0 || index >= Count) return false;
        var t = Elapsed;
        var direction = Direction(index, PlayCount);
        position = Transform.Position + direction * (Speed * t) - new Vector3(0f, 0.5f * Gravity * t * t, 0f);
        size = Size * (1f - t / MathF.Max(Duration, 0.001f));
        return size > 0f;
    }

    // A fixed spread per particle and burst, so each burst looks a little different but needs no stored state.
    private static Vector3 Direction(int index, int burst)
    {
        var h = (uint)(index * 73856093) ^ (uint)(burst * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        var azimuth = (h & 0xffff) / 65535f * MathF.Tau;
        var rise = 0.3f + (h >> 16) / 65535f * 0.7f;
        var flat = MathF.Sqrt(1f - rise * rise);
        return new Vector3(MathF.Cos(azimuth) * flat, rise, MathF.Sin(azimuth) * flat);
    }
}
