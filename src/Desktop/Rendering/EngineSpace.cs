using System.Numerics;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// The engine is left-handed (x right, y up, z forward); OpenGL is right-handed. Mirroring z on the way out keeps
/// the engine's right on the right of the screen. A mirror turns every triangle's winding around, so the
/// renderer culls front faces instead of back faces.
/// </summary>
internal static class EngineSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An object's world matrix followed by the mirror, in System.Numerics' row-vector form.</summary>
    public static Matrix4x4 ToGlMatrix(in Matrix4x4 localToWorld) => localToWorld * MirrorZ;
}
