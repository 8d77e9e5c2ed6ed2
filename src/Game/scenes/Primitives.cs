using YelkRun.Platform.Rendering;

namespace YelkRun;

/// <summary>Scene content built from the host's primitive meshes.</summary>
public static class Primitives
{
    /// <summary>A coloured primitive under a parent, placed and sized in the parent's space.</summary>
    public static GameObject Add(World world, Transform parent, string name, MeshShape shape, Vector3 position, Vector3 size,
        Color color)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return part;
    }
}
