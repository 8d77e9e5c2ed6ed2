using System.Numerics;
using Raylib_cs;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>
/// Outlined labels kept as pictures: a text that stays the same for a few frames is painted once into a texture of
/// its own (all five passes) and then drawn as one quad, since a software renderer pays for every glyph pass it
/// fills. A text that changes every frame keeps being painted directly. Owns the textures; unused ones are dropped.
/// </summary>
internal sealed class LabelImages : IDisposable
{
    /// <summary>Frames a text must stay the same before it is worth a texture.</summary>
    private const int SteadyFrames = 30;

    /// <summary>Frames an entry may go undrawn before it is dropped.</summary>
    private const int UnusedFrames = 180;

    // SRC_ALPHA, ONE_MINUS_SRC_ALPHA for colour and ONE, ONE_MINUS_SRC_ALPHA for alpha: the picture comes out
    // premultiplied, so laying it over the screen gives what painting the passes there would.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly List<Key> _dropped = new();
    private int _frame;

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
            if (_entries.Remove(key, out var entry) && entry.Picture is { } picture) Raylib.UnloadRenderTexture(picture);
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
        if (entry.Picture is null && !entry.CannotBake && entry.SeenFrames >= SteadyFrames)
        {
            // A texture the renderer cannot make is not asked for again every frame; the text is painted instead.
            entry.Picture = Bake(stroke, extent);
            entry.CannotBake = entry.Picture is null;
        }
        if (entry.Picture is not { } picture)
        {
            stroke.Paint(at);
            return;
        }
        var texture = picture.Texture;
        var margin = Margin(key.Size);
        // Render textures are stored bottom up.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(texture, source, new Vector2(at.X - margin, at.Y - margin), Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Room round the text's block for the outline, glyph padding and marks above the capitals.</summary>
    private static int Margin(float size) => (int)MathF.Ceiling(size * 0.35f) + 4;

    private static RenderTexture2D? Bake(in LabelStroke stroke, Vector2 extent)
    {
        var margin = Margin(stroke.Size);
        var width = (int)MathF.Ceiling(extent.X) + 2 * margin;
        var height = (int)MathF.Ceiling(extent.Y) + 2 * margin;
        var picture = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(picture)) return null;
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(Color.Blank);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        stroke.Paint(new Vector2(margin, margin));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return picture;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Picture is { } picture) Raylib.UnloadRenderTexture(picture);
        }
        _entries.Clear();
    }

    private sealed class Entry
    {
        public int LastFrame { get; set; } = -1;

        public int SeenFrames { get; set; }

        public RenderTexture2D? Picture { get; set; }

        public bool CannotBake { get; set; }
    }
}
