/*
 * Builds the dropdown together with the hidden template its list is made from, then adds the two
 * components that choose fonts. Options are added in GameLocales order, so the dropdown's Value is
 * also the locale index, and LocaliDropDownSetter relies on that. No starting value or change
 * handler is set here; the returned dropdown lets the caller do so.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// The settings panel's language dropdown: the five languages by their own names in locale order, a caption in
/// the font of the language it shows, and a list whose items each take the font of the language they name.
/// </summary>
internal static class LanguageDropdown
{
    public const string Name = "LanguageDropdown";
    private static readonly Vector2 ItemSize = new(260f, 48f);

    public static Dropdown Build(UiKit ui, GameObject slot)
    {
        var root = ui.Stretched(slot, Name);
        root.AddComponent<Image>().Color = UiKit.SecondaryColor;
        var dropdown = root.AddComponent<Dropdown>();
        var caption = ui.Plain(root, "", 28f, "Label");
        caption.Font = GameFonts.Latin;

        // The anchor is the slot's bottom left and the pivot the list's top left, so the list
        // hangs 4 below the slot instead of covering it.
        var template = ui.Box(root, "Template", new Vector2(0f, 1f), ItemSize, new Vector2(0f, 4f), pivot: Vector2.Zero);
        template.AddComponent<Image>().Color = Color.FromBytes(20, 32, 60, 245);
        template.SetActive(false);
        var item = ui.Box(template, "Item", Vector2.Zero, ItemSize);
        item.AddComponent<Image>().Color = Color.FromBytes(45, 75, 125);
        item.AddComponent<Toggle>();
        // The label starts at 48 and is 260 - 56 = 204 wide, ending 8 short of the item's right
        // edge.
        var itemLabel = ui.Field(item, "Item Label", new Vector2(0f, 0.5f), new Vector2(ItemSize.X - 56f, ItemSize.Y),
            new Vector2(48f, 0f), 26f);
        itemLabel.Alignment = TextAnchor.MiddleLeft;
        itemLabel.Font = GameFonts.Latin;

        (dropdown.CaptionText, dropdown.Template, dropdown.ItemTemplate, dropdown.ItemText) = (caption, template, item, itemLabel);
        dropdown.AddOptions(GameLocales.Locales.Select(locale => locale.DisplayName));

        // This font setter sits on the item, not on the root, because the open list names several
        // languages at once while the caption shows just one.
        var itemFonts = item.AddComponent<SetFontDropDown>();
        (itemFonts.mytext, itemFonts.sp, itemFonts.fr, itemFonts.ch, itemFonts.ja) =
            (itemLabel, GameFonts.Latin, GameFonts.Latin, GameFonts.Chinese, GameFonts.Japanese);
        var captionFonts = root.AddComponent<LocaliDropDownSetter>();
        (captionFonts.mytext, captionFonts.en, captionFonts.sp, captionFonts.fr, captionFonts.ch, captionFonts.ja) =
            (caption, GameFonts.Latin, GameFonts.Latin, GameFonts.Latin, GameFonts.Chinese, GameFonts.Japanese);
        return dropdown;
    }
}
