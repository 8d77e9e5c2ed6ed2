using System.Numerics;
using Raylib_cs;
using YelkRun.Platform.Rendering;
using YelkRun.Platform.Runtime;
using EngineCamera = YelkRun.Platform.Rendering.Camera;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// Draws every live renderer on an active object with its full world matrix, seen through the main camera, lit by
/// the sun and ambient light of the render settings and fogged when fog is on. Owns its meshes and shader.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float SunStrength = 0.75f;

    // From the upper left, behind the camera, so the fronts and tops of obstacles read differently.
    private static readonly Vector3 TowardSun = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.55f));

    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _meshToLocal;
    private readonly Shader _shader;
    private readonly bool _lit;
    private Raylib_cs.Material _material;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogDensity;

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
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _lit = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (_lit) _material.Shader = _shader;
        else log.Warning("The lit shader did not compile; the world is drawn unlit");
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _ambientColor = Raylib.GetShaderLocation(_shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(_shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(_shader, "fogDensity");
    }

    public void Draw(World world)
    {
        var camera = MainCamera(world);
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Raylib.ClearBackground(camera.Background.ToRaylib());

        var eye = camera.Transform.Position;
        var view = new Camera3D(EngineSpace.ToGl(eye), EngineSpace.ToGl(eye + camera.Transform.Forward),
            EngineSpace.ToGl(camera.Transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        if (_lit) SetLighting(world.Rendering, view.Position);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        Rlgl.SetCullFace(CullFront);
        var renderers = world.Tracked<MeshRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsActiveAndEnabled) continue;
            var shape = (int)renderer.Shape;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = renderer.Color.ToRaylib();
            Raylib.DrawMesh(_meshes[shape], _material,
                EngineSpace.ModelMatrix(_meshToLocal[shape], renderer.Transform.LocalToWorld));
        }
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
    }

    private static EngineCamera? MainCamera(World world)
    {
        var cameras = world.Tracked<EngineCamera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsMain && cameras[i].IsActiveAndEnabled) return cameras[i];
        }
        return null;
    }

    private void SetLighting(RenderSettings settings, Vector3 eye)
    {
        SetVector(_sunDirection, EngineSpace.ToGl(TowardSun));
        SetVector(_sunColor, Rgb(settings.SunColor) * SunStrength);
        SetVector(_ambientColor, Rgb(settings.AmbientColor));
        SetVector(_viewPosition, eye);
        SetVector(_fogColor, Rgb(settings.FogColor));
        var density = settings.FogEnabled ? settings.FogDensity : 0f;
        Raylib.SetShaderValue(_shader, _fogDensity, &density, ShaderUniformDataType.Float);
    }

    private void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(Platform.Rendering.Color color) => new(color.R, color.G, color.B);

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        // Unloading the material also releases its shader when it is ours.
        Raylib.UnloadMaterial(_material);
        if (!_lit) Raylib.UnloadShader(_shader);
    }
}
