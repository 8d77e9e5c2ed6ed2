/*
 * Turns sprites into raylib textures on first request and answers later requests from two
 * dictionaries. TryGet sends a sprite with an engine texture through Decode into _runtime, which
 * is emptied before each new entry; other sprites go through Upload or Load into _textures, which
 * keeps its entries until Dispose. A failure is stored as null, so a missing file is looked up and
 * logged once instead of at every draw.
 */
using Raylib_cs;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.UI;

namespace YelkRun.Desktop.Ui;

/// <summary>
/// Sprite pictures made into textures once: a file from the assets folder, or the pixels the game painted. A sprite
/// that cannot be loaded draws as its colour.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly string _assetsFolder;
    private readonly Log _log;
    private readonly Dictionary<string, Texture2D?> _textures = new();
    /// <summary>
    /// Keys are compared by reference: a new engine texture object is decoded again even when its
    /// bytes equal those of an earlier one.
    /// </summary>
    private readonly Dictionary<Engine.Rendering.Texture2D, Texture2D?> _runtime = new(ReferenceEqualityComparer.Instance);

    public TextureCache(string assetsFolder, Log log)
    {
        _assetsFolder = assetsFolder;
        _log = log;
    }

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (sprite.Texture is { } made)
        {
            if (!_runtime.TryGetValue(made, out var decoded))
            {
                // Clearing before the Add keeps at most one entry here, and unloads the texture
                // that was handed out for the previous key.
                DropUnusedRuntimeTextures();
                decoded = Decode(sprite.Name, made);
                _runtime.Add(made, decoded);
            }
            texture = decoded.GetValueOrDefault();
            return decoded.HasValue;
        }
        // The prefix keeps painted names apart from file names: a painted "coin" is stored as
        // "painted:coin". Pixels are uploaded once per name, so later sprites of that name get the
        // first upload.
        var key = sprite.Pixels is null ? sprite.File : "painted:" + sprite.Name;
        if (!_textures.TryGetValue(key, out var loaded))
        {
            loaded = sprite.Pixels is { } pixels ? Upload(pixels) : Load(sprite);
            _textures.Add(key, loaded);
        }
        texture = loaded.GetValueOrDefault();
        return loaded.HasValue;
    }

    private static Texture2D Upload(SpritePixels pixels)
    {
        // The blank image only fixes the texture's size and its four-byte format; UpdateTexture
        // then fills it, so Rgba must hold width * height * 4 bytes, 16384 for a 64 by 64 picture.
        var image = Raylib.GenImageColor(pixels.Width, pixels.Height, Raylib_cs.Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, pixels.Rgba);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private Texture2D? Load(Sprite sprite)
    {
        var path = Path.Combine(_assetsFolder, sprite.File);
        if (File.Exists(path))
        {
            var texture = Raylib.LoadTexture(path);
            if (Raylib.IsTextureValid(texture))
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                return texture;
            }
        }
        _log.Warning($"Sprite \"{sprite.Name}\" could not be loaded from {path}");
        return null;
    }

    /// <summary>Run-time textures are few and short-lived (a screenshot thumbnail): keep only the latest.</summary>
    private void DropUnusedRuntimeTextures()
    {
        foreach (var texture in _runtime.Values)
        {
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        }
        _runtime.Clear();
    }

    private Texture2D? Decode(string name, Engine.Rendering.Texture2D made)
    {
        if (made.Png.Length > 0)
        {
            var image = Raylib.LoadImageFromMemory(".png", made.Png);
            if (Raylib.IsImageValid(image))
            {
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                if (Raylib.IsTextureValid(texture))
                {
                    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                    return texture;
                }
            }
        }
        _log.Warning($"The picture \"{name}\" could not be decoded");
        return null;
    }

    public void Dispose()
    {
        DropUnusedRuntimeTextures();
        foreach (var texture in _textures.Values)
        {
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        }
        _textures.Clear();
    }
}
