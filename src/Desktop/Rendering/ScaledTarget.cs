using System.Numerics;
using Raylib_cs;

namespace YelkRun.Desktop.Rendering;

/// <summary>
/// An off-screen picture for drawing the world larger than the window, then smoothed down over it. At full scale
/// or below nothing is made and the world is drawn straight to the window: with a software renderer, stretching a
/// smaller picture over the window cost more than the pixels it saved, so a lower level never paid for itself.
/// </summary>
internal sealed class ScaledTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Starts drawing at this scale of the window (above 1 only); returns whether an off-screen picture is in use.</summary>
    public bool Begin(int windowWidth, int windowHeight, float scale)
    {
        if (scale < 1.001f)
        {
            Width = windowWidth;
            Height = windowHeight;
            return false;
        }
        var width = Math.Max(1, (int)(windowWidth * scale));
        var height = Math.Max(1, (int)(windowHeight * scale));
        if (!_loaded || width != Width || height != Height)
        {
            Release();
            _texture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
            // Filtering at the picture's edge must not wrap round: the bottom row (the road) showed along the top.
            Raylib.SetTextureWrap(_texture.Texture, TextureWrap.Clamp);
            _loaded = true;
            Width = width;
            Height = height;
        }
        Raylib.BeginTextureMode(_texture);
        return true;
    }

    /// <summary>Ends the off-screen drawing and filters the picture down over the window (render textures are stored upside down).</summary>
    public void End(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var source = new Rectangle(0f, 0f, Width, -Height);
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(0f, 0f, windowWidth, windowHeight), Vector2.Zero, 0f,
            Raylib_cs.Color.White);
    }

    private void Release()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }

    public void Dispose() => Release();
}
