using Raylib_cs;
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.UI;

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

    public TextureCache(string assetsFolder, Log log)
    {
        _assetsFolder = assetsFolder;
        _log = log;
    }

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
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

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        }
        _textures.Clear();
    }
}
