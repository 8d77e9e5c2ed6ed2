/*
 * Compiles the lit shader once, looks up its uniform locations and sends the values that light,
 * fog and fade the world. WorldRenderer calls the three setters each frame before the mesh is
 * drawn, and only while IsLit is true. When compiling fails, Shader still holds a program that the
 * mesh is drawn with, but without these uniforms.
 */
using System.Numerics;
using Raylib_cs;
using YelkRun.Engine.Rendering;

namespace YelkRun.Desktop.Rendering;

/// <summary>The lit shader with its uniform locations; a shader that does not compile leaves the world unlit.</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogMode;
    private readonly int _fogDensity;
    private readonly int _fogEnd;
    private readonly int _fadeColor;
    private readonly int _fadeStart;
    private readonly int _fadeEnd;

    public WorldShader(Engine.Diagnostics.Log log)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        // On a failed compile raylib hands back its default shader, which passes as valid, so the
        // id is compared too.
        IsLit = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit) log.Warning("The lit shader did not compile; the world is drawn unlit");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogMode = Raylib.GetShaderLocation(Shader, "fogMode");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
        _fadeColor = Raylib.GetShaderLocation(Shader, "fadeColor");
        _fadeStart = Raylib.GetShaderLocation(Shader, "fadeStart");
        _fadeEnd = Raylib.GetShaderLocation(Shader, "fadeEnd");
    }

    public Shader Shader { get; }

    public bool IsLit { get; }

    /// <summary>
    /// Directions and positions come in the drawing space of the mesh's vertices; towardSun points
    /// to the sun, not along its rays.
    /// </summary>
    public void SetLighting(Vector3 towardSun, Vector3 sunColor, Vector3 ambient, Vector3 eye)
    {
        SetVector(_sunDirection, towardSun);
        SetVector(_sunColor, sunColor);
        SetVector(_ambientColor, ambient);
        SetVector(_viewPosition, eye);
    }

    /// <summary>No mode turns the fog off; linear fog runs from the eye to <paramref name="end"/>.</summary>
    public void SetFog(FogMode? mode, float density, Vector3 color, float end)
    {
        // The numbers must match those the shader source tests; a null mode falls to 0.
        var code = mode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            FogMode.ExponentialSquared => 3,
            _ => 0,
        };
        Raylib.SetShaderValue(Shader, _fogMode, &code, ShaderUniformDataType.Int);
        SetFloat(_fogDensity, density);
        // Kept above zero so that linear fog has a length to run over.
        SetFloat(_fogEnd, MathF.Max(end, 0.001f));
        SetVector(_fogColor, color);
    }

    /// <summary>
    /// Distances from the eye: a draw distance of 100 arrives as start 80, end 100.
    /// </summary>
    public void SetFade(Vector3 color, float start, float end)
    {
        SetVector(_fadeColor, color);
        SetFloat(_fadeStart, start);
        SetFloat(_fadeEnd, end);
    }

    /// <summary>
    /// A by-value parameter lives on the stack, so its address needs no pinning.
    /// </summary>
    private void SetFloat(int location, float value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);

    private void SetVector(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
