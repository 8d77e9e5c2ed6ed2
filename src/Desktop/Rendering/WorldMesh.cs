using System.Numerics;
using Raylib_cs;
using YelkRun.Engine.Rendering;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// Draws many primitive meshes as one buffer of world-space triangles with one draw call a frame (a software
/// renderer pays dearly for each call, and raylib's batch takes each vertex through a native call). A surface's
/// glow travels in the vertex colour's alpha. Owns its vertex array and buffers.
/// </summary>
internal sealed unsafe class WorldMesh : IDisposable
{
    private const int FloatType = 0x1406;
    private const int UnsignedByteType = 0x1401;
    private const uint PositionAttribute = 0;
    private const uint NormalAttribute = 2;
    private const uint ColorAttribute = 3;

    private readonly Vector3[][] _positions;
    private readonly Vector3[][] _normals;
    private Vector3[] _vertexPositions = new Vector3[1 << 16];
    private Vector3[] _vertexNormals = new Vector3[1 << 16];
    private uint[] _vertexColors = new uint[1 << 16];
    private int _count;
    private int _capacityOnGpu;
    private uint _array;
    private uint _positionBuffer;
    private uint _normalBuffer;
    private uint _colorBuffer;

    public WorldMesh()
    {
        var shapes = Enum.GetValues<MeshShape>();
        _positions = new Vector3[shapes.Length][];
        _normals = new Vector3[shapes.Length][];
        foreach (var shape in shapes) (_positions[(int)shape], _normals[(int)shape]) = PrimitiveTriangles.Of(shape);
    }

    /// <summary>Glow goes into alpha (the lit shader reads it); without that shader surfaces stay opaque.</summary>
    public bool GlowInAlpha { get; set; } = true;

    public void Clear() => _count = 0;

    /// <summary>Adds one mesh placed by a row-vector model matrix (already in the drawing space).</summary>
    public void Add(MeshShape shape, in Matrix4x4 model, Raylib_cs.Color color, float glow)
    {
        var positions = _positions[(int)shape];
        var normals = _normals[(int)shape];
        // Normals follow the inverse transpose, so scaled boxes keep their faces lit the right way.
        Matrix4x4.Invert(model with { M41 = 0f, M42 = 0f, M43 = 0f }, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var alpha = GlowInAlpha ? (byte)(Math.Clamp(glow, 0f, 1f) * 255f) : (byte)255;
        var packed = (uint)color.R | (uint)color.G << 8 | (uint)color.B << 16 | (uint)alpha << 24;
        if (shape is MeshShape.Box or MeshShape.Plane && LongestAxis(model) > LargestCell)
        {
            AddInCells(positions, normals, model, normalMatrix, packed);
            return;
        }
        Reserve(_count + positions.Length);
        for (var v = 0; v < positions.Length; v++)
        {
            _vertexPositions[_count] = Vector3.Transform(positions[v], model);
            _vertexNormals[_count] = Vector3.Normalize(Vector3.TransformNormal(normals[v], normalMatrix));
            _vertexColors[_count] = packed;
            _count++;
        }
    }

    /// <summary>
    /// Light, fog and the fade into the sky are worked out per vertex, so a large face is laid as a grid of cells no
    /// longer than this: otherwise a ground whose corners all lie beyond the fade takes the sky's colour whole (on
    /// the lower levels, whose view is short, the grass and the menu's ground vanished into it).
    /// </summary>
    private const float LargestCell = 6f;
    private const int MostCellsPerEdge = 32;

    /// <summary>A box's or a plane's faces, each the quad of two triangles (a, b, c) and (a, c, d), laid in cells.</summary>
    private void AddInCells(Vector3[] positions, Vector3[] normals, in Matrix4x4 model, in Matrix4x4 normalMatrix, uint packed)
    {
        for (var face = 0; face + 5 < positions.Length; face += 6)
        {
            var a = Vector3.Transform(positions[face], model);
            var u = Vector3.Transform(positions[face + 1], model) - a;
            var v = Vector3.Transform(positions[face + 5], model) - a;
            var normal = Vector3.Normalize(Vector3.TransformNormal(normals[face], normalMatrix));
            var (across, along) = (Cells(u), Cells(v));
            Reserve(_count + across * along * 6);
            for (var i = 0; i < across; i++)
            {
                for (var j = 0; j < along; j++)
                {
                    var p00 = a + u * ((float)i / across) + v * ((float)j / along);
                    var p10 = a + u * ((float)(i + 1) / across) + v * ((float)j / along);
                    var p11 = a + u * ((float)(i + 1) / across) + v * ((float)(j + 1) / along);
                    var p01 = a + u * ((float)i / across) + v * ((float)(j + 1) / along);
                    Vertex(p00, normal, packed);
                    Vertex(p10, normal, packed);
                    Vertex(p11, normal, packed);
                    Vertex(p00, normal, packed);
                    Vertex(p11, normal, packed);
                    Vertex(p01, normal, packed);
                }
            }
        }
    }

    private static int Cells(Vector3 edge) => Math.Clamp((int)MathF.Ceiling(edge.Length() / LargestCell), 1, MostCellsPerEdge);

    private static float LongestAxis(in Matrix4x4 model) =>
        MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).Length(), new Vector3(model.M31, model.M32, model.M33).Length()));

    private void Vertex(Vector3 position, Vector3 normal, uint packed)
    {
        _vertexPositions[_count] = position;
        _vertexNormals[_count] = normal;
        _vertexColors[_count] = packed;
        _count++;
    }

    /// <summary>Draws what was added with the given shader and the current 3D matrices.</summary>
    public void Draw(Shader shader)
    {
        if (_count == 0) return;
        // What raylib's own batch holds goes first, so the order of drawing stays as it was asked for.
        Rlgl.DrawRenderBatchActive();
        Upload();
        Rlgl.EnableShader(shader.Id);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        if (!GlowInAlpha)
        {
            // raylib's own shader (when the lit one failed) samples a texture and tints by colDiffuse: plain white.
            var white = new Vector4(1f);
            Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        }
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArray(0, _count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private void Reserve(int count)
    {
        if (count <= _vertexPositions.Length) return;
        var size = _vertexPositions.Length;
        while (size < count) size *= 2;
        Array.Resize(ref _vertexPositions, size);
        Array.Resize(ref _vertexNormals, size);
        Array.Resize(ref _vertexColors, size);
    }

    private void Upload()
    {
        if (_capacityOnGpu < _vertexPositions.Length)
        {
            Release();
            _capacityOnGpu = _vertexPositions.Length;
            _array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_array);
            fixed (Vector3* p = _vertexPositions) _positionBuffer = Rlgl.LoadVertexBuffer(p, _capacityOnGpu * sizeof(Vector3), true);
            Rlgl.SetVertexAttribute(PositionAttribute, 3, FloatType, false, 0, 0);
            Rlgl.EnableVertexAttribute(PositionAttribute);
            fixed (Vector3* n = _vertexNormals) _normalBuffer = Rlgl.LoadVertexBuffer(n, _capacityOnGpu * sizeof(Vector3), true);
            Rlgl.SetVertexAttribute(NormalAttribute, 3, FloatType, false, 0, 0);
            Rlgl.EnableVertexAttribute(NormalAttribute);
            fixed (uint* c = _vertexColors) _colorBuffer = Rlgl.LoadVertexBuffer(c, _capacityOnGpu * sizeof(uint), true);
            Rlgl.SetVertexAttribute(ColorAttribute, 4, UnsignedByteType, true, 0, 0);
            Rlgl.EnableVertexAttribute(ColorAttribute);
            Rlgl.DisableVertexArray();
            return;
        }
        fixed (Vector3* p = _vertexPositions) Rlgl.UpdateVertexBuffer(_positionBuffer, p, _count * sizeof(Vector3), 0);
        fixed (Vector3* n = _vertexNormals) Rlgl.UpdateVertexBuffer(_normalBuffer, n, _count * sizeof(Vector3), 0);
        fixed (uint* c = _vertexColors) Rlgl.UpdateVertexBuffer(_colorBuffer, c, _count * sizeof(uint), 0);
    }

    private void Release()
    {
        if (_capacityOnGpu == 0) return;
        Rlgl.UnloadVertexBuffer(_positionBuffer);
        Rlgl.UnloadVertexBuffer(_normalBuffer);
        Rlgl.UnloadVertexBuffer(_colorBuffer);
        Rlgl.UnloadVertexArray(_array);
        _capacityOnGpu = 0;
    }

    public void Dispose() => Release();
}
