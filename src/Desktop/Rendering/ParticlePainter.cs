using Raylib_cs;
using YelkRun.Engine.Effects;
using YelkRun.Engine.Runtime;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// Draws the particles of playing effects and the sparks of fireworks as small unlit cubes, at most the quality
/// level's particle budget in a frame. Call it inside the 3D pass, with back faces culled.
/// </summary>
internal static class ParticlePainter
{
    private const float SparkSize = 0.14f;

    public static void Paint(World world, int budget)
    {
        var left = budget;
        var effects = world.Tracked<ParticleEffect>();
        for (var e = 0; e < effects.Count && left > 0; e++)
        {
            var effect = effects[e];
            if (!effect.IsPlaying) continue;
            var color = effect.Color.ToRaylib();
            for (var i = 0; i < effect.Count && left > 0; i++)
            {
                if (!effect.TryGetParticle(i, out var position, out var size)) continue;
                Raylib.DrawCube(EngineSpace.ToGl(position), size, size, size, color);
                left--;
            }
        }
        var fireworks = world.Tracked<Fireworks>();
        for (var f = 0; f < fireworks.Count && left > 0; f++)
        {
            if (!fireworks[f].IsActiveAndEnabled) continue;
            var sparks = fireworks[f].Sparks;
            for (var i = 0; i < sparks.Count && left > 0; i++)
            {
                var spark = sparks[i];
                var glow = spark.Brightness;
                var size = SparkSize * (0.5f + 0.5f * glow);
                Raylib.DrawCube(EngineSpace.ToGl(spark.Position), size, size, size, spark.Color.ToRaylib().Scaled(1f, glow));
                left--;
            }
        }
    }
}
