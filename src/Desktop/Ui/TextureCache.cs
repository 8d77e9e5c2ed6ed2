using Raylib_cs;
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.UI;

namespace YelkRun.Desktop.Ui;

/// <summary>Sprite pictures loaded once from the assets folder; a sprite that cannot be loaded draws as its colour.</summary>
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
        if (!_textures.TryGetValue(sprite.File, out var loaded))
        {
            loaded = Load(sprite);
            _textures.Add(sprite.File, loaded);
        }
        texture = loaded.GetValueOrDefault();
        return loaded.HasValue;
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
