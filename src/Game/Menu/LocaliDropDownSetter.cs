/*
 * Reads the Dropdown on its own object every frame and sets the caption's font from the selected
 * index, so it needs no change event.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>Gives the language dropdown's caption the font of the language it shows.</summary>
public sealed class LocaliDropDownSetter : Behaviour
{
    public Dropdown? host;
    public Label? mytext;
    public FontAsset? sp;
    public FontAsset? fr;
    public FontAsset? ch;
    public FontAsset? ja;
    public FontAsset? en;

    protected override void Update()
    {
        host = GetComponent<Dropdown>();
        // The numbers are positions in GameLocales order, so reordering the locales means changing
        // these cases too.
        SceneField.Get(mytext, nameof(mytext)).Font = SceneField.Get(host, nameof(host)).Value switch
        {
            1 => sp,
            2 => fr,
            3 => ch,
            4 => ja,
            _ => en,
        };
    }
}
