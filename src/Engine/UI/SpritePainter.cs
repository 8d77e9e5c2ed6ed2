using System.Numerics;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.UI;

/// <summary>
/// Paints simple shapes into a square picture, each over what came before with smooth edges. Coordinates run
/// from 0 to 100 across and down whatever the picture's size, so one drawing serves any resolution.
/// </summary>
public sealed class SpritePainter
{
    private const float Units = 100f;
    private readonly int _size;
    private readonly float _scale;
    private readonly Vector4[] _pixels;

    public SpritePainter(int size = 128)
    {
        _size = size;
        _scale = size / Units;
        _pixels = new Vector4[size * size];
    }

    public SpritePainter Circle(float cx, float cy, float radius, Color color) =>
        Paint(cx - radius, cy - radius, cx + radius, cy + radius, color, p => Vector2.Distance(p, new(cx, cy)) - radius);

    public SpritePainter Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Paint(cx - rx, cy - ry, cx + rx, cy + ry, color, p =>
        {
            // Distance to a circle in the ellipse's stretched space, scaled back by the smaller radius: close enough at the edge.
            var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
            return (q.Length() - 1f) * MathF.Min(rx, ry);
        });

    /// <summary>A rectangle from its top-left corner and size, its corners rounded by <paramref name="radius"/>.</summary>
    public SpritePainter Box(float x, float y, float width, float height, float radius, Color color)
    {
        var centre = new Vector2(x + width / 2f, y + height / 2f);
        var half = new Vector2(width / 2f - radius, height / 2f - radius);
        return Paint(x, y, x + width, y + height, color, p =>
        {
            var d = Vector2.Abs(p - centre) - half;
            return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
        });
    }

    /// <summary>A stroke with round ends from one point to another.</summary>
    public SpritePainter Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        var (a, b) = (new Vector2(x1, y1), new Vector2(x2, y2));
        var r = thickness / 2f;
        return Paint(MathF.Min(x1, x2) - r, MathF.Min(y1, y2) - r, MathF.Max(x1, x2) + r, MathF.Max(y1, y2) + r, color, p =>
        {
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - r;
        });
    }

    /// <summary>A ring's band between two angles (degrees, 0 pointing right, growing clockwise on screen).</summary>
    public SpritePainter Arc(float cx, float cy, float radius, float thickness, float fromDegrees, float toDegrees, Color color)
    {
        var outer = radius + thickness / 2f;
        return Paint(cx - outer, cy - outer, cx + outer, cy + outer, color, p =>
        {
            var v = p - new Vector2(cx, cy);
            var angle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
            if (angle < fromDegrees) angle += 360f;
            var band = MathF.Abs(v.Length() - radius) - thickness / 2f;
            return angle <= toDegrees ? band : float.MaxValue;
        });
    }

    /// <summary>Keeps only what lies inside the circle, as a round picture frame does.</summary>
    public SpritePainter ClipToCircle(float cx, float cy, float radius)
    {
        for (var y = 0; y < _size; y++)
        {
            for (var x = 0; x < _size; x++)
            {
                var d = Vector2.Distance(Centre(x, y), new(cx, cy)) - radius;
                _pixels[y * _size + x].W *= Coverage(d);
            }
        }
        return this;
    }

    public SpritePixels Finish()
    {
        var bytes = new byte[_size * _size * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = Vector4.Clamp(_pixels[i], Vector4.Zero, Vector4.One) * 255f;
            (bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]) =
                ((byte)MathF.Round(p.X), (byte)MathF.Round(p.Y), (byte)MathF.Round(p.Z), (byte)MathF.Round(p.W));
        }
        return new SpritePixels(_size, _size, bytes);
    }

    private SpritePainter Paint(float minX, float minY, float maxX, float maxY, Color color, Func<Vector2, float> distance)
    {
        var (x0, y0) = (Math.Max(0, (int)(minX * _scale) - 1), Math.Max(0, (int)(minY * _scale) - 1));
        var (x1, y1) = (Math.Min(_size - 1, (int)(maxX * _scale) + 1), Math.Min(_size - 1, (int)(maxY * _scale) + 1));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var alpha = color.A * Coverage(distance(Centre(x, y)));
                if (alpha > 0f) Over(ref _pixels[y * _size + x], color, alpha);
            }
        }
        return this;
    }

    private Vector2 Centre(int x, int y) => new((x + 0.5f) / _scale, (y + 0.5f) / _scale);

    /// <summary>How much of a pixel a shape covers, from the distance of the pixel's centre to its edge (in units).</summary>
    private float Coverage(float distance) => Math.Clamp(0.5f - distance * _scale, 0f, 1f);

    private static void Over(ref Vector4 below, Color color, float alpha)
    {
        var outAlpha = alpha + below.W * (1f - alpha);
        var rgb = (new Vector3(color.R, color.G, color.B) * alpha + new Vector3(below.X, below.Y, below.Z) * below.W * (1f - alpha)) /
                  outAlpha;
        below = new Vector4(rgb, outAlpha);
    }
}
