namespace YelkRun.Shared;

/// <summary>Small helpers for building scene objects out of primitive meshes.</summary>
internal static class Prims
{
    /// <summary>A drawn primitive of unit size, placed and scaled under a parent (or at the top level).</summary>
    public static GameObject Shape(World world, string name, Transform? parent, MeshShape shape, Vector3 position,
        Vector3 scale, Color color)
    {
        var gameObject = world.CreateObject(name, parent);
        gameObject.Transform.LocalPosition = position;
        gameObject.Transform.LocalScale = scale;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return gameObject;
    }

    public static GameObject Box(World world, string name, Transform? parent, Vector3 position, Vector3 scale, Color color) =>
        Shape(world, name, parent, MeshShape.Box, position, scale, color);

    /// <summary>An empty node to group or pivot children.</summary>
    public static GameObject Node(World world, string name, Transform? parent, Vector3 position)
    {
        var gameObject = world.CreateObject(name, parent);
        gameObject.Transform.LocalPosition = position;
        return gameObject;
    }

    /// <summary>A box-shaped volume matching the object's unit size (scaled with it).</summary>
    public static Collider Volume(GameObject gameObject, bool trigger)
    {
        var collider = gameObject.AddComponent<Collider>();
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>An invisible trigger box of the given world size at a local position.</summary>
    public static GameObject Trigger(World world, string name, string tag, Transform? parent, Vector3 position, Vector3 size)
    {
        var gameObject = Node(world, name, parent, position);
        gameObject.Tag = tag;
        var collider = gameObject.AddComponent<Collider>();
        collider.IsTrigger = true;
        collider.Size = size;
        return gameObject;
    }

    public static AudioSource Sound(GameObject owner, AudioClip clip, float volume = 1f)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }
}
