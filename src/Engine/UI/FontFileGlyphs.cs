namespace YelkRun.Engine.UI;

/// <summary>One file of a font asset (relative to the assets folder) with the code points to bake from it.</summary>
public sealed record FontFileGlyphs(string File, int[] CodePoints);
