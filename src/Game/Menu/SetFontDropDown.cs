using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// Sits on the language dropdown's item template, so each item made from it gives its label the font of the
/// language it names; the item's object name carries that name ("Item 3: 简体中文").
/// </summary>
public sealed class SetFontDropDown : Behaviour
{
    public Label? mytext;
    public FontAsset? sp;
    public FontAsset? fr;
    public FontAsset? ch;
    public FontAsset? ja;

    protected override void Start()
    {
        var (named, font) = GameObject.Name switch
        {
            "Item 1: Español" => (true, sp),
            "Item 2: Français" => (true, fr),
            "Item 3: 简体中文" => (true, ch),
            "Item 4: 日本語" => (true, ja),
            _ => (false, null),
        };
        if (named) SceneField.Get(mytext, nameof(mytext)).Font = font;
    }
}
