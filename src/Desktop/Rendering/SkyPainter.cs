using System.Numerics;
using Raylib_cs;
using YelkRun.Engine.Rendering;
using EngineCamera = YelkRun.Engine.Rendering.Camera;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// Paints a sky behind the world: its gradient as horizontal bands (as many as the quality level allows, one
/// edge always on the horizon) or, on a level that allows a single band, one flat colour, the horizon's, that the
/// far world already fades into; and, at night, a fixed field of twinkling stars.
/// </summary>
internal sealed class SkyPainter
{
    private const int StarCount = 220;

    private readonly Vector3[] _stars = new Vector3[StarCount];
    private readonly float[] _starPhase = new float[StarCount];

    public SkyPainter()
    {
        // A fixed hash spread over the upper sky, so the stars stand still from frame to frame and run to run.
        for (var i = 0; i < StarCount; i++)
        {
            var azimuth = Hash(i, 1) * MathF.Tau;
            var elevation = MathF.Asin(0.05f + 0.95f * Hash(i, 2));
            _stars[i] = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation),
                MathF.Cos(elevation) * MathF.Cos(azimuth));
            _starPhase[i] = Hash(i, 3) * MathF.Tau;
        }
    }

    public void Paint(SkyMaterial sky, EngineCamera camera, int width, int height, int bands, double time)
    {
        if (bands <= 1)
        {
            // One clear and no bands: a software renderer pays for every sky pixel a band fills, a third of a
            // millisecond a frame or so, where a clear costs next to nothing.
            Raylib.ClearBackground(sky.Horizon.ToRaylib());
            if (sky.Stars) Stars(camera, width, height, time);
            return;
        }
        var pitch = MathF.Asin(Math.Clamp(camera.Transform.Forward.Y, -1f, 1f));
        var horizon = SkyGradient.HorizonRow(height, pitch, camera.FieldOfView);
        // Below the row where the ground colour is reached, the clear colour already is the sky.
        Raylib.ClearBackground(sky.Ground.ToRaylib());
        var groundFrom = pitch + SkyGradient.GroundBlend;
        var end = groundFrom >= 1.5f ? height : Math.Clamp(SkyGradient.HorizonRow(height, groundFrom, camera.FieldOfView), 0f, height);
        // Opaque bands: a software renderer fills them much faster without reading back what lies below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (var i = 0; i < bands; i++)
        {
            var top = height * (float)i / bands;
            if (top >= end) break;
            var bottom = MathF.Min(height * (float)(i + 1) / bands, end);
            if (horizon > top && horizon < bottom)
            {
                Band(sky, camera, width, height, pitch, top, horizon);
                Band(sky, camera, width, height, pitch, horizon, bottom);
            }
            else Band(sky, camera, width, height, pitch, top, bottom);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (sky.Stars) Stars(camera, width, height, time);
    }

    private static void Band(SkyMaterial sky, EngineCamera camera, int width, int height, float pitch, float top, float bottom)
    {
        var upper = SkyGradient.At(sky, SkyGradient.ElevationAtRow(top, height, pitch, camera.FieldOfView)).ToRaylib();
        var lower = SkyGradient.At(sky, SkyGradient.ElevationAtRow(bottom, height, pitch, camera.FieldOfView)).ToRaylib();
        var y = (int)MathF.Floor(top);
        Raylib.DrawRectangleGradientV(0, y, width, (int)MathF.Ceiling(bottom) - y, upper, lower);
    }

    private void Stars(EngineCamera camera, int width, int height, double time)
    {
        var toView = Quaternion.Inverse(camera.Transform.Rotation);
        var focal = height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var size = MathF.Max(1f, MathF.Round(height / 400f));
        for (var i = 0; i < StarCount; i++)
        {
            var view = Vector3.Transform(_stars[i], toView);
            if (view.Z <= 0.05f) continue;
            var x = width * 0.5f + view.X / view.Z * focal;
            var y = height * 0.5f - view.Y / view.Z * focal;
            if (x < 0f || y < 0f || x >= width || y >= height) continue;
            var twinkle = 0.6f + 0.4f * MathF.Sin((float)(time * 1.7) + _starPhase[i]);
            var shade = (byte)(255f * twinkle);
            Raylib.DrawRectangleV(new Vector2(x, y), new Vector2(size, size), new Raylib_cs.Color(shade, shade, (byte)255, (byte)255));
        }
    }

    private static float Hash(int index, int salt)
    {
        var h = (uint)(index * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
