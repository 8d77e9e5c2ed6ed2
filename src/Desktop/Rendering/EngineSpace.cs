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

    /// <summary>
    /// The model matrix raylib expects (column vectors, so the transpose of System.Numerics' row-vector form)
    /// for a mesh placed by <paramref name="meshToLocal"/> and then by the object's world matrix.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 meshToLocal, in Matrix4x4 localToWorld) =>
        Matrix4x4.Transpose(meshToLocal * localToWorld * MirrorZ);
}
