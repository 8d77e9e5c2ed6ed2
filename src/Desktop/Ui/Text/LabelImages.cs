using System.Numerics;
using Raylib_cs;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>
/// Outlined labels kept as pictures: a text that stays the same for a few frames is painted once into a place of
/// its own on the shared label pages (all five passes) and then drawn as one quad, since a software renderer pays
/// for every glyph pass it fills. A text that changes every frame keeps being painted directly. Owns the pages;
/// the places of unused pictures are given back.
/// </summary>
internal sealed class LabelImages : IDisposable
{
    /// <summary>Frames a text must stay the same before it is worth a texture.</summary>
    private const int SteadyFrames = 30;

    /// <summary>Frames an entry may go undrawn before it is dropped.</summary>
    private const int UnusedFrames = 180;

    /// <summary>Frames after the pages were last emptied to make room before they may be emptied again.</summary>
    private const int ClearFrames = 300;

    // SRC_ALPHA, ONE_MINUS_SRC_ALPHA for colour and ONE, ONE_MINUS_SRC_ALPHA for alpha: the picture comes out
    // premultiplied, so laying it over the screen gives what painting the passes there would.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly List<Key> _dropped = new();
    private readonly LabelAtlas _atlas = new();
    private int _frame;
    private int _clearedFrame = -ClearFrames;

    private readonly record struct Key(string Text, FontStack Font, float Size, float BlockWidth, float AlignX, uint Color);

    /// <summary>Starts a frame: entries left undrawn long enough are dropped.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastFrame > UnusedFrames) _dropped.Add(key);
        }
        foreach (var key in _dropped)
        {
            if (_entries.Remove(key, out var entry) && entry.Picture is { } slot) _atlas.Release(slot);
        }
        _dropped.Clear();
    }

    /// <summary>Draws the label with its block's top left at <paramref name="at"/> (whole pixels), from its picture once it has one.</summary>
    public void Draw(in LabelStroke stroke, Vector2 at, Vector2 extent)
    {
        var color = stroke.Color;
        var key = new Key(stroke.Text, stroke.Font, stroke.Size, stroke.BlockWidth, stroke.AlignX,
            (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24));
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry();
            _entries.Add(key, entry);
        }
        if (entry.LastFrame != _frame) entry.SeenFrames++;
        entry.LastFrame = _frame;
        if (entry.Picture is null && !entry.CannotBake && entry.SeenFrames >= SteadyFrames) Bake(entry, stroke, extent);
        if (entry.Picture is not { } picture)
        {
            stroke.Paint(at);
            return;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _atlas.Draw(picture, at + entry.Offset);
        Raylib.EndBlendMode();
    }

    /// <summary>Room round the text's block for the outline, glyph padding and marks above the capitals.</summary>
    private static int Margin(float size) => (int)MathF.Ceiling(size * 0.35f) + 4;

    private void Bake(Entry entry, in LabelStroke stroke, Vector2 extent)
    {
        var margin = Margin(stroke.Size);
        var width = (int)MathF.Ceiling(extent.X) + 2 * margin;
        var height = (int)MathF.Ceiling(extent.Y) + 2 * margin;
        if (!_atlas.BeginPaint(width, height))
        {
            // A picture the renderer cannot make is not asked for again every frame; the text is painted instead.
            entry.CannotBake = true;
            return;
        }
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        stroke.Paint(new Vector2(margin, margin));
        Raylib.EndBlendMode();
        var picture = _atlas.EndPaint();
        // Only the part with ink is kept and drawn: the margin round the text is mostly clear, and clear pixels
        // cost a software renderer as much to lay over the screen as any other.
        var ink = Raylib.GetImageAlphaBorder(picture, 0f);
        if (ink.Width < 1f || ink.Height < 1f) ink = new Rectangle(0f, 0f, 1f, 1f);
        Raylib.ImageCrop(ref picture, ink);
        var placed = Place(picture, out var slot);
        Raylib.UnloadImage(picture);
        if (!placed)
        {
            // A picture larger than a page is painted as text from then on; one that finds the pages full tries
            // again once it has stayed the same a while longer, when unused pictures may have made room.
            entry.CannotBake = ink.Width + 1f > LabelAtlas.PageSize || ink.Height + 1f > LabelAtlas.PageSize;
            entry.SeenFrames = 0;
            return;
        }
        entry.Picture = slot;
        entry.Offset = new Vector2(ink.X - margin, ink.Y - margin);
    }

    /// <summary>Room on the pages; when they are full, now and then every picture is let go so the ones in use can be painted anew.</summary>
    private bool Place(Image picture, out LabelAtlas.Slot slot)
    {
        if (_atlas.TryAdd(picture, out slot)) return true;
        if (_frame - _clearedFrame < ClearFrames) return false;
        _clearedFrame = _frame;
        foreach (var other in _entries.Values) other.Picture = null;
        _atlas.Clear();
        return _atlas.TryAdd(picture, out slot);
    }

    public void Dispose()
    {
        _entries.Clear();
        _atlas.Dispose();
    }

    private sealed class Entry
    {
        public int LastFrame { get; set; } = -1;

        public int SeenFrames { get; set; }

        public LabelAtlas.Slot? Picture { get; set; }

        /// <summary>Where the picture's top left lies from the text block's.</summary>
        public Vector2 Offset { get; set; }

        public bool CannotBake { get; set; }
    }
}
