using System.Numerics;
using Raylib_cs;
using YelkRun.Platform.Rendering;
using YelkRun.Platform.Runtime;
using EngineCamera = YelkRun.Platform.Rendering.Camera;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera as the quality level allows: the sky (or the camera's background),
/// every live renderer on an active object within the draw distance with its full world matrix, lit by the sun
/// and ambient light of the render settings, fogged in the scene's fog mode, then the particles. Lower levels
/// draw at a fraction of the window's resolution and stretch the picture; the two top levels draw it larger and
/// smooth it down, for edges without a multisampled window. Owns its meshes and shader.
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

    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _meshToLocal;
    private readonly WorldShader _shader;
    private readonly SkyPainter _sky = new();
    private readonly ScaledTarget _target = new();
    private Raylib_cs.Material _material;

    public WorldRenderer(Platform.Diagnostics.Log log)
    {
        _meshes = new Mesh[4];
        _meshToLocal = new Matrix4x4[4];
        _meshes[(int)MeshShape.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)MeshShape.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 24);
        _meshes[(int)MeshShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 24);
        _meshes[(int)MeshShape.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        for (var i = 0; i < _meshToLocal.Length; i++) _meshToLocal[i] = Matrix4x4.Identity;
        // raylib's cylinder stands on its base; the engine's unit cylinder is centred.
        _meshToLocal[(int)MeshShape.Cylinder] = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

        _material = Raylib.LoadMaterialDefault();
        _shader = new WorldShader(log);
        if (_shader.IsLit) _material.Shader = _shader.Shader;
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
        var scaled = _target.Begin(width, height, profile.ResolutionScale * Supersampling(settings.Quality.GetQualityLevel()));
        DrawBackground(world, camera, settings, profile);
        DrawScene(world, camera, settings, profile);
        if (scaled) _target.End(width, height);
    }

    // Very High and Ultra: 1.5 and 2 times the window's resolution, filtered down when stretched over it.
    private static float Supersampling(int level) => level switch
    {
        4 => 1.5f,
        5 => 2f,
        _ => 1f,
    };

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
        var renderers = world.Tracked<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled) continue;
            var localToWorld = renderer.Transform.LocalToWorld;
            if (ViewCulling.IsBeyond(localToWorld, eye, drawDistance)) continue;
            var shape = (int)renderer.Shape;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = renderer.Color.ToRaylib();
            if (_shader.IsLit) _shader.SetGlow(renderer.Glow);
            Raylib.DrawMesh(_meshes[shape], _material, EngineSpace.ModelMatrix(_meshToLocal[shape], localToWorld));
        }
        Rlgl.SetCullFace(CullBack);
        ParticlePainter.Paint(world, profile.ParticleBudget);
        Raylib.EndMode3D();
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

    private static Vector3 Rgb(Platform.Rendering.Color color) => new(color.R, color.G, color.B);

    // The ambient light follows the sun's brightness, so a night sun dims the whole world and not only lit faces.
    private static float SkyLight(Vector3 sunColor) =>
        Math.Clamp(0.2126f * sunColor.X + 0.7152f * sunColor.Y + 0.0722f * sunColor.Z, 0.35f, 1f);

    public void Dispose()
    {
        _target.Dispose();
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        // Unloading the material also releases its shader when it is ours.
        Raylib.UnloadMaterial(_material);
        if (!_shader.IsLit) _shader.Dispose();
    }
}
