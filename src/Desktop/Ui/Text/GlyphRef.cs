namespace YelkRun.Desktop.Ui.Text;

/// <summary>Where a code point's glyph lives: which file of the stack, and its index in that file's baked font.</summary>
internal readonly record struct GlyphRef(int File, int Index);
