using System.Numerics;
using Raylib_cs;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.Runtime;
using EngineCamera = YelkRun.Engine.Rendering.Camera;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera as the quality level allows: the sky (or the camera's background),
/// every live renderer on an active object within the draw distance and not behind the camera with its full world
/// matrix, in one buffer of triangles, lit by the sun
/// and ambient light of the render settings, fogged in the scene's fog mode, then the particles. The lower levels
/// draw less (a shorter view, fewer particles, a coarser sky) at the window's resolution; the two top levels draw
/// it larger and smooth it down, for edges without a multisampled window. Owns its shader and picture.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float SunStrength = 0.75f;

    /// <summary>Where the fade into the sky begins, as a share of the draw distance.</summary>
    private const float FadeFrom = 0.8f;

    // From the upper left, behind the camera, so the fronts and tops of obstacles read differently.
    private static readonly Vector3 DefaultTowardSun = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.55f));

    private readonly WorldMesh _batch = new();
    private readonly WorldShader _shader;
    private readonly SkyPainter _sky = new();
    private readonly ScaledTarget _target = new();

    public WorldRenderer(Engine.Diagnostics.Log log)
    {
        _shader = new WorldShader(log);
        _batch.GlowInAlpha = _shader.IsLit;
    }

    public void Draw(World world)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var camera = EngineCamera.FindMain(world);
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var settings = world.Rendering;
        var profile = settings.Quality.Profile;
        var scaled = _target.Begin(width, height, profile.ResolutionScale);
        DrawBackground(world, camera, settings, profile);
        DrawScene(world, camera, settings, profile);
        if (scaled) _target.End(width, height);
    }

    private void DrawBackground(World world, EngineCamera camera, RenderSettings settings, QualityProfile profile)
    {
        if (settings.Skybox is { } sky) _sky.Paint(sky, camera, _target.Width, _target.Height, profile.SkyBands, world.Clock.RealTime);
        else Raylib.ClearBackground(camera.Background.ToRaylib());
    }

    private void DrawScene(World world, EngineCamera camera, RenderSettings settings, QualityProfile profile)
    {
        var eye = camera.Transform.Position;
        var view = new Camera3D(EngineSpace.ToGl(eye), EngineSpace.ToGl(eye + camera.Transform.Forward),
            EngineSpace.ToGl(camera.Transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        var drawDistance = MathF.Min(camera.FarClip, profile.DrawDistance);
        if (_shader.IsLit) SetLighting(settings, camera, view.Position, drawDistance);

        Rlgl.SetClipPlanes(camera.NearClip, drawDistance);
        Raylib.BeginMode3D(view);
        Rlgl.SetCullFace(CullFront);
        _batch.Clear();
        var forward = camera.Transform.Forward;
        var renderers = world.Tracked<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled) continue;
            var localToWorld = renderer.Transform.LocalToWorld;
            if (ViewCulling.IsBeyond(localToWorld, eye, drawDistance) || IsBehind(localToWorld, eye, forward)) continue;
            _batch.Add(renderer.Shape, EngineSpace.ToGlMatrix(localToWorld), renderer.Color.ToRaylib(), renderer.Glow);
        }
        _batch.Draw(_shader.Shader);
        Rlgl.SetCullFace(CullBack);
        ParticlePainter.Paint(world, profile.ParticleBudget);
        Raylib.EndMode3D();
    }

    /// <summary>Wholly behind the camera, judged by a sphere round the scaled unit primitive.</summary>
    private static bool IsBehind(in Matrix4x4 localToWorld, Vector3 eye, Vector3 forward)
    {
        var scale = MathF.Max(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length()));
        return Vector3.Dot(localToWorld.Translation - eye, forward) < -0.8660254f * scale;
    }

    private void SetLighting(RenderSettings settings, EngineCamera camera, Vector3 eye, float drawDistance)
    {
        var towardSun = DefaultTowardSun;
        var sunColor = Rgb(settings.SunColor);
        if (settings.Sun is { } sun)
        {
            // A sun that is set but switched off leaves only the ambient light.
            towardSun = -sun.Transform.Forward;
            sunColor = sun.IsActiveAndEnabled ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        }
        var fade = settings.FogEnabled ? settings.FogColor
            : settings.Skybox is { } sky ? sky.Horizon
            : camera.Background;
        _shader.SetLighting(EngineSpace.ToGl(towardSun), sunColor * SunStrength, Rgb(settings.AmbientColor) * SkyLight(sunColor), eye);
        _shader.SetFog(settings.FogEnabled ? settings.FogMode : null, settings.FogDensity, Rgb(settings.FogColor), drawDistance);
        _shader.SetFade(Rgb(fade), drawDistance * FadeFrom, drawDistance);
    }

    private static Vector3 Rgb(Engine.Rendering.Color color) => new(color.R, color.G, color.B);

    // The ambient light follows the sun's brightness, so a night sun dims the whole world and not only lit faces.
    private static float SkyLight(Vector3 sunColor) =>
        Math.Clamp(0.2126f * sunColor.X + 0.7152f * sunColor.Y + 0.0722f * sunColor.Z, 0.35f, 1f);

    public void Dispose()
    {
        _target.Dispose();
        _batch.Dispose();
        _shader.Dispose();
    }
}
