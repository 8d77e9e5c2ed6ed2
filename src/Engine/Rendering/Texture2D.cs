using System.Buffers.Binary;

namespace YelkRun.Engine.Rendering;

/// <summary>
/// A picture made at run time from PNG bytes (a screenshot, say). The game reads only its size; the host decodes
/// the bytes to draw it.
/// </summary>
public sealed class Texture2D
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public Texture2D(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The PNG bytes the picture was loaded from; empty for a blank texture.</summary>
    public byte[] Png { get; private set; } = [];

    /// <summary>Replaces the picture with the PNG in <paramref name="data"/>; false, and unchanged, when it is not a PNG.</summary>
    public bool LoadImage(byte[] data)
    {
        // The size sits in the header chunk that must come first: 8-byte signature, length, "IHDR", width, height.
        if (data.Length < 24 || !data.AsSpan(0, 8).SequenceEqual(PngSignature) || !data.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            return false;
        var width = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(20, 4));
        if (width <= 0 || height <= 0) return false;
        (Width, Height, Png) = (width, height, data);
        return true;
    }
}
