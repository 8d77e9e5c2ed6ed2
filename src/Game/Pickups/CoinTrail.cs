namespace YelkRun.Pickups;

/// <summary>
/// A line of coins a runner can follow: straight runs along lanes, joined by arcs that trace a lane change as the
/// runner makes it (the slide's damping against the forward speed), so a runner who steers where one run ends
/// stays on the coins.
/// </summary>
internal static class CoinTrail
{
    public const float Spacing = 2f;

    // The runner's forward speed at the start of a run (PlayerMove.moveSpeed); later sections are barely faster.
    private const float ForwardSpeed = 3f;

    /// <summary>One straight stretch of coins in a lane, from one z to another.</summary>
    public readonly record struct Run(float X, float FromZ, float ToZ);

    /// <summary>Where the coins stand along the runs, one every <see cref="Spacing"/> units of z.</summary>
    public static List<Vector3> Coins(IReadOnlyList<Run> runs, float height)
    {
        var coins = new List<Vector3>();
        if (runs.Count == 0) return coins;
        for (var z = runs[0].FromZ; z <= runs[^1].ToZ + 1e-3f; z += Spacing) coins.Add(new Vector3(XAt(runs, z), height, z));
        return coins;
    }

    /// <summary>The lane of the run holding z, or, between two runs, the point of the slide begun where the first ended.</summary>
    public static float XAt(IReadOnlyList<Run> runs, float z)
    {
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (z <= run.ToZ + 1e-3f) return z >= run.FromZ - 1e-3f || i == 0 ? run.X : Slide(runs[i - 1], run.X, z);
        }
        return runs[^1].X;
    }

    private static float Slide(Run from, float toX, float z)
    {
        var perUnit = PlayerBuilder.LaneDamping / ForwardSpeed;
        return from.X + (toX - from.X) * (1f - MathF.Exp(-perUnit * (z - from.ToZ)));
    }
}
