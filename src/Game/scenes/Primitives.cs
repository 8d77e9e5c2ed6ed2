using YelkRun.Platform.Rendering;

namespace YelkRun;

/// <summary>Scene content built from the host's primitive meshes.</summary>
public static class Primitives
{
    /// <summary>A coloured primitive under a parent, placed and sized in the parent's space.</summary>
    public static GameObject Add(World world, Transform parent, string name, MeshShape shape, Vector3 position, Vector3 size,
        Color color) =>
        Prims.Shape(world, name, parent, shape, position, size, color);
}
