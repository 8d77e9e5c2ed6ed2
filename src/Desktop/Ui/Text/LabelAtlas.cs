using System.Numerics;
using Raylib_cs;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>
/// Large textures that hold many label pictures side by side, on shelves of like height. A software renderer pays
/// dearly for every texture a frame samples that was drawn into, far more than for the pixels themselves: so a
/// picture is painted into a render texture of its own, copied onto a page, a plain texture, and the render
/// texture let go; and the labels of a screen share a page. A page whose pictures are all released starts empty
/// again. Owns the pages.
/// </summary>
internal sealed unsafe class LabelAtlas : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Pages at most; past that a picture finds no room until pages empty or <see cref="Clear"/> is called.</summary>
    private const int MaxPages = 4;

    /// <summary>Pixels left empty between two pictures.</summary>
    private const int Gap = 1;

    /// <summary>How much taller than a picture a shelf may be and still take it.</summary>
    private const int ShelfSlack = 8;

    private readonly List<Page> _pages = new();
    private RenderTexture2D? _painting;

    /// <summary>A picture's place: its page and its rectangle there, top down as it was painted.</summary>
    public readonly record struct Slot(int Page, int X, int Y, int Width, int Height);

    /// <summary>Whether the renderer failed to make a page; it is not asked again.</summary>
    public bool CannotMakePages { get; private set; }

    /// <summary>Finds room for a picture (upright, as <see cref="EndPaint"/> gives it) and copies it there; false when none can be had.</summary>
    public bool TryAdd(Image picture, out Slot slot)
    {
        if (!TryPlace(picture.Width, picture.Height, out slot)) return false;
        Raylib.UpdateTextureRec(_pages[slot.Page].Texture, new Rectangle(slot.X, slot.Y, slot.Width, slot.Height), picture.Data);
        return true;
    }

    private bool TryPlace(int width, int height, out Slot slot)
    {
        slot = default;
        if (width + Gap > PageSize || height + Gap > PageSize) return false;
        for (var i = 0; i < _pages.Count; i++)
        {
            if (_pages[i].TryPlace(width, height, out var x, out var y))
            {
                slot = new Slot(i, x, y, width, height);
                return true;
            }
        }
        if (_pages.Count >= MaxPages || CannotMakePages) return false;
        var blank = Raylib.GenImageColor(PageSize, PageSize, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        if (!Raylib.IsTextureValid(texture))
        {
            CannotMakePages = true;
            return false;
        }
        var page = new Page(texture);
        _pages.Add(page);
        if (!page.TryPlace(width, height, out var px, out var py)) return false;
        slot = new Slot(_pages.Count - 1, px, py, width, height);
        return true;
    }

    /// <summary>Gives a picture's place back; a page left with none starts empty.</summary>
    public void Release(Slot slot)
    {
        if (slot.Page < _pages.Count) _pages[slot.Page].Release();
    }

    /// <summary>Forgets every picture: all pages start empty (their textures are kept).</summary>
    public void Clear()
    {
        foreach (var page in _pages) page.Reset();
    }

    /// <summary>
    /// Starts painting a picture of this size, with its top left at the origin, into a cleared render texture of
    /// its own; false when the renderer cannot make one (nothing is to be painted then).
    /// </summary>
    public bool BeginPaint(int width, int height)
    {
        var painting = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(painting))
        {
            CannotMakePages = true;
            return false;
        }
        _painting = painting;
        Raylib.BeginTextureMode(painting);
        Raylib.ClearBackground(Color.Blank);
        return true;
    }

    /// <summary>Ends the painting and gives it as an upright image, which the caller unloads; the render texture is let go.</summary>
    public Image EndPaint()
    {
        Raylib.EndTextureMode();
        var painting = _painting.GetValueOrDefault();
        _painting = null;
        var image = Raylib.LoadImageFromTexture(painting.Texture);
        Raylib.UnloadRenderTexture(painting);
        // Render textures are stored bottom up; the pages hold their pictures upright.
        Raylib.ImageFlipVertical(&image);
        return image;
    }

    /// <summary>Draws the slot's picture with its top left at <paramref name="at"/>, in the blend mode already set.</summary>
    public void Draw(Slot slot, Vector2 at) =>
        Raylib.DrawTextureRec(_pages[slot.Page].Texture, new Rectangle(slot.X, slot.Y, slot.Width, slot.Height), at, Color.White);

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
    }

    private sealed class Page(Texture2D texture)
    {
        private readonly List<Shelf> _shelves = new();
        private int _top;
        private int _live;

        public Texture2D Texture { get; } = texture;

        public bool TryPlace(int width, int height, out int x, out int y)
        {
            for (var i = 0; i < _shelves.Count; i++)
            {
                var shelf = _shelves[i];
                if (shelf.Height < height || shelf.Height > height + ShelfSlack || shelf.NextX + width + Gap > PageSize) continue;
                (x, y) = (shelf.NextX, shelf.Y);
                _shelves[i] = shelf with { NextX = shelf.NextX + width + Gap };
                _live++;
                return true;
            }
            if (_top + height + Gap > PageSize)
            {
                (x, y) = (0, 0);
                return false;
            }
            (x, y) = (0, _top);
            _shelves.Add(new Shelf(_top, height, width + Gap));
            _top += height + Gap;
            _live++;
            return true;
        }

        public void Release()
        {
            if (--_live <= 0) Reset();
        }

        public void Reset()
        {
            _shelves.Clear();
            _top = 0;
            _live = 0;
        }
    }

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
