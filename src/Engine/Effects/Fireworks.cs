/*
 * Simulates firework sparks in world space for the host to draw. Each Update ages and moves the
 * live sparks, then counts down to the next Burst, which adds sparks of one colour within the
 * particle budget. Enabling zeroes the countdown, so the first update after showing bursts at
 * once; disabling clears the sparks.
 */
using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.Effects;

/// <summary>
/// Bursts of sparks over the object while it is shown; the host draws <see cref="Sparks"/>. The quality level's
/// particle budget caps how many sparks live at once, so low levels stay cheap.
/// </summary>
public sealed class Fireworks : Behaviour
{
    private static readonly Color[] Palette =
    {
        Color.FromBytes(255, 80, 80), Color.FromBytes(255, 210, 70), Color.FromBytes(90, 220, 120),
        Color.FromBytes(90, 170, 255), Color.FromBytes(220, 110, 255),
    };

    private List<FireworkSpark> _sparks = new();
    private float _untilNextBurst;

    /// <summary>Seconds between bursts.</summary>
    public float BurstInterval { get; set; } = 0.8f;

    public int SparksPerBurst { get; set; } = 60;

    /// <summary>Bursts happen at random points of this box around the object (half extents).</summary>
    public Vector3 Spread { get; set; } = new(8f, 3f, 8f);

    public float Gravity { get; set; } = 4f;

    public IReadOnlyList<FireworkSpark> Sparks => _sparks;

    protected override void OnEnable() => _untilNextBurst = 0f;

    protected override void OnDisable() => _sparks.Clear();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // Runs backwards so that RemoveAt shifts only sparks already handled.
        for (var i = _sparks.Count - 1; i >= 0; i--)
        {
            var spark = _sparks[i];
            spark.Age += dt;
            if (spark.Age >= spark.Lifetime)
            {
                _sparks.RemoveAt(i);
                continue;
            }
            spark.Velocity += new Vector3(0f, -Gravity * dt, 0f);
            spark.Position += spark.Velocity * dt;
            // FireworkSpark is a struct, so the changes were made to a copy and must be written
            // back.
            _sparks[i] = spark;
        }

        _untilNextBurst -= dt;
        if (_untilNextBurst > 0f) return;
        // The countdown restarts in full instead of carrying the overshoot, so one long frame
        // gives a single burst.
        _untilNextBurst = BurstInterval;
        Burst(World.Rendering.Quality.Profile.ParticleBudget);
    }

    private void Burst(int budget)
    {
        var random = World.Random;
        // With a budget of 100 and 70 sparks alive, a burst of 60 is cut to 30; with no room left
        // it is skipped until the next interval.
        var count = Math.Min(SparksPerBurst, budget - _sparks.Count);
        if (count <= 0) return;
        var centre = Transform.Position + new Vector3(random.Range(-Spread.X, Spread.X), random.Range(0f, Spread.Y),
            random.Range(-Spread.Z, Spread.Z));
        var color = Palette[random.Range(0, Palette.Length)];
        for (var i = 0; i < count; i++)
        {
            var direction = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            // Normalizing a vector of zero length would give NaN positions, so a tiny direction
            // becomes straight up.
            if (direction.LengthSquared() < 1e-4f) direction = Vector3.UnitY;
            _sparks.Add(new FireworkSpark
            {
                Position = centre,
                Velocity = Vector3.Normalize(direction) * random.Range(3f, 6f),
                Color = color,
                Lifetime = random.Range(0.9f, 1.6f),
            });
        }
    }

    /// <summary>
    /// Gives the clone its own empty list, so it and its source never change the same sparks.
    /// </summary>
    protected override void OnCloned() => _sparks = new List<FireworkSpark>();
}
