using System.Numerics;
using YelkRun.Engine.Rendering;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// The engine's unit primitives as triangle lists (positions and normals), centred on their origin and wound
/// counter-clockwise seen from outside: a box and a plane of side 1, a sphere and a cylinder of diameter 1 (the
/// cylinder 1 high along y). Kept to few triangles: the world is made of many small shapes.
/// </summary>
internal static class PrimitiveTriangles
{
    private const int CylinderSlices = 14;
    private const int SphereRings = 6;
    private const int SphereSlices = 10;

    public static (Vector3[] Positions, Vector3[] Normals) Of(MeshShape shape)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        switch (shape)
        {
            case MeshShape.Sphere: Sphere(positions, normals); break;
            case MeshShape.Cylinder: Cylinder(positions, normals); break;
            case MeshShape.Plane: Quad(positions, normals, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY); break;
            default: Box(positions, normals); break;
        }
        return (positions.ToArray(), normals.ToArray());
    }

    private static void Box(List<Vector3> positions, List<Vector3> normals)
    {
        // For each face: its normal and two edges whose cross product is that normal.
        (Vector3 N, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (n, u, v) in faces) Quad(positions, normals, n * 0.5f, u, v, n);
    }

    /// <summary>A unit square centred on <paramref name="centre"/> spanned by u and v (u × v facing out).</summary>
    private static void Quad(List<Vector3> positions, List<Vector3> normals, Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
    {
        var a = centre - (u + v) * 0.5f;
        var b = centre + (u - v) * 0.5f;
        var c = centre + (u + v) * 0.5f;
        var d = centre - (u - v) * 0.5f;
        Triangle(positions, normals, a, b, c, normal, normal, normal);
        Triangle(positions, normals, a, c, d, normal, normal, normal);
    }

    private static void Cylinder(List<Vector3> positions, List<Vector3> normals)
    {
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = -top;
        for (var i = 0; i < CylinderSlices; i++)
        {
            var (r0, r1) = (Rim(i, CylinderSlices), Rim(i + 1, CylinderSlices));
            var (p0, p1) = (r0 * 0.5f, r1 * 0.5f);
            Triangle(positions, normals, p0 + bottom, p1 + top, p1 + bottom, r0, r1, r1);
            Triangle(positions, normals, p0 + bottom, p0 + top, p1 + top, r0, r0, r1);
            Triangle(positions, normals, top, p1 + top, p0 + top, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
            Triangle(positions, normals, bottom, p0 + bottom, p1 + bottom, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
        }
    }

    private static void Sphere(List<Vector3> positions, List<Vector3> normals)
    {
        for (var ring = 0; ring < SphereRings; ring++)
        {
            var (lat0, lat1) = (Latitude(ring), Latitude(ring + 1));
            for (var i = 0; i < SphereSlices; i++)
            {
                var (lon0, lon1) = (MathF.Tau * i / SphereSlices, MathF.Tau * (i + 1) / SphereSlices);
                var (a, b, c, d) = (Point(lat0, lon0), Point(lat0, lon1), Point(lat1, lon1), Point(lat1, lon0));
                Triangle(positions, normals, a * 0.5f, c * 0.5f, b * 0.5f, a, c, b);
                Triangle(positions, normals, a * 0.5f, d * 0.5f, c * 0.5f, a, d, c);
            }
        }
    }

    private static float Latitude(int ring) => -MathF.PI / 2f + MathF.PI * ring / SphereRings;

    private static Vector3 Point(float latitude, float longitude) =>
        new(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));

    /// <summary>The outward unit direction of rim point i of n.</summary>
    private static Vector3 Rim(int i, int n) => new(MathF.Cos(MathF.Tau * i / n), 0f, MathF.Sin(MathF.Tau * i / n));

    private static void Triangle(List<Vector3> positions, List<Vector3> normals, Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb,
        Vector3 nc)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(na);
        normals.Add(nb);
        normals.Add(nc);
    }
}
