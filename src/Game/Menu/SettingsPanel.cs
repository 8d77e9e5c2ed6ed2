/*
 * Builds the settings panel in code and wires it to the objects that act on it. Build places the
 * controls from top to bottom, stores the toggles and icon captions in the menu, and stores the
 * quality buttons and markers in the quality component. The click handlers are methods of those
 * same two objects, so this class keeps no state. The language dropdown is returned for the caller
 * to connect.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The settings panel: music and sound toggles with their icons, the six quality levels and the language dropdown.</summary>
internal static class SettingsPanel
{
    public const string LanguageSlotName = "LanguageDropdownSlot";

    /// <returns>The language dropdown, whose choices the canvas's language component applies.</returns>
    public static Dropdown Build(UiKit ui, GameObject area, MainMenuFunction menu, GraphicsQualitySetting quality)
    {
        var panel = ui.Panel(area, "SettingsMenu", new Vector2(700f, 560f));
        menu.settingsMenu = panel;
        ui.Text(panel, "Heading", "menu_settings", new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 16f), 44f);
        ui.Close(panel, menu.SettingOn_Off);

        var left = new Vector2(0f, 0f);
        menu.musicToggle = ui.Toggle(panel, "MusicToggle", "settings_music", left, new Vector2(220f, 60f), new Vector2(40f, 100f),
            menu.MusicON_Off);
        var musicIcon = Icon(ui, panel, "MusicIcon", 100f);
        // Both captions sit in the same icon box, so they are meant to be shown one at a time; the
        // "on" caption is the one passed true here.
        menu.musicSpriteON = ui.SwapCaption(musicIcon, "MusicOn", "settings_on", 26f, true);
        menu.musicSpriteOff = ui.SwapCaption(musicIcon, "MusicOff", "settings_off", 26f, false);

        menu.soundEffToggle = ui.Toggle(panel, "SoundToggle", "settings_sound", left, new Vector2(220f, 60f), new Vector2(40f, 180f),
            menu.SoundEffectsON_Off);
        var soundIcon = Icon(ui, panel, "SoundIcon", 180f);
        menu.soundSpriteOn = ui.SwapCaption(soundIcon, "SoundOn", "settings_on", 26f, true);
        menu.soundSpriteOff = ui.SwapCaption(soundIcon, "SoundOff", "settings_off", 26f, false);

        ui.Text(panel, "QualityHeading", "settings_graphics", left, new Vector2(300f, 44f), new Vector2(40f, 270f), 30f).Alignment =
            TextAnchor.MiddleLeft;
        // Names, actions, buttons and markers are parallel arrays, lowest quality first. The two
        // tuple assignments after the loop rely on that order too, so a reordering has to be made
        // in all of them.
        var names = new[] { "quality_very_low", "quality_low", "quality_medium", "quality_high", "quality_very_high", "quality_ultra" };
        var actions = new Action[]
        {
            quality.SetLevelVeryLow, quality.SetLevelLow, quality.SetLevelMed, quality.SetLevelHigh, quality.SetLevelVeryHigh,
            quality.SetLevelUltra,
        };
        var buttons = new Button[6];
        var markers = new GameObject[6];
        for (var level = 0; level < 6; level++)
        {
            // Three buttons to a row: the remainder gives the column and the integer division the
            // row. Level 4 lands in column 1, row 1, at x 25 + 220 = 245 and y 324 + 80 = 404. The
            // last column ends at 25 + 440 + 210 = 675, inside the 700 wide panel.
            var offset = new Vector2(25f + level % 3 * 220f, 324f + level / 3 * 80f);
            buttons[level] = ui.Button(panel, $"Quality{level}Button", names[level], left, new Vector2(210f, 60f), offset,
                actions[level], UiKit.SecondaryColor);
            markers[level] = ui.Picture(buttons[level].GameObject, "ActiveMarker", new Vector2(0.5f, 1f), new Vector2(150f, 6f),
                UiKit.ButtonColor, new Vector2(0f, -6f)).GameObject;
            // All six markers start hidden, since the active level isn't read here.
            markers[level].SetActive(false);
        }
        (quality.qualityVevyLowButton, quality.qualityLowButton, quality.qualityMediumButton, quality.qualityHighButton,
            quality.qualityVeryHighButton, quality.qualityUltraButton) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
        (quality.qualityVevyLowText, quality.qualityLowText, quality.qualityMediumText, quality.qualityHighText,
            quality.qualityVeryHighText, quality.qualityUltraText) = (markers[0], markers[1], markers[2], markers[3], markers[4], markers[5]);

        ui.Text(panel, "LanguageCaption", "settings_language", left, new Vector2(260f, 60f), new Vector2(420f, 100f), 30f);
        return LanguageDropdown.Build(ui, ui.Box(panel, LanguageSlotName, left, new Vector2(260f, 60f), new Vector2(420f, 170f)));
    }

    private static GameObject Icon(UiKit ui, GameObject panel, string name, float y)
    {
        // The toggles span x 40 to 260, so 280 leaves a gap of 20. The caller passes the y of the
        // matching toggle to keep the two on one row.
        var icon = ui.Box(panel, name, Vector2.Zero, new Vector2(90f, 60f), new Vector2(280f, y));
        icon.AddComponent<Image>().Color = UiKit.PanelColor;
        return icon;
    }
}
