namespace YelkRun.Engine.Rendering;

/// <summary>The primitive meshes the host can draw, each a unit size scaled by the transform.</summary>
public enum MeshShape
{
    Box,
    Sphere,
    Cylinder,
    Plane,
}
