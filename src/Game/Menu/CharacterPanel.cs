using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// The character page: a column at the left of the panel area, so the chosen model stays in full view beside it,
/// with the current character's picture and name, one button per character with its pick and picked captions,
/// and the way to the outfits.
/// </summary>
internal static class CharacterPanel
{
    public const float Width = 250f;
    /// <summary>Column panels start below the main page's title, which a narrow panel would otherwise cut in two.</summary>
    public const float BelowTitle = 108f;
    private static readonly string[] NameKeys = ["character_pirn", "character_suvane", "character_qo", "character_bexa"];

    public static void Build(UiKit ui, GameObject area, MainMenuFunction menu, CharacterModel[] models)
    {
        var panel = ui.Panel(area, "CharPickerMenu", Vector2.Zero, new Vector2(Width, 576f), new Vector2(0f, BelowTitle));
        menu.charPickerMenu = panel;
        ui.Close(panel, menu.CharacterPickerOn_Off);

        var picker = panel.AddComponent<CharacterPicker>();
        (picker.pirnPlayer, picker.suvaPlayer, picker.qoPlayer, picker.kemiPlayer) =
            (models[0].Root, models[1].Root, models[2].Root, models[3].Root);
        (picker.pirnPic, picker.suvanePic, picker.qoPic, picker.bexaPic, picker.bexaPinkyPic) =
            (MenuArt.PirnPic, MenuArt.SuvanePic, MenuArt.QoPic, MenuArt.BexaPic, MenuArt.BexaPinkyPic);

        picker.currentCharacterImage = ui.Picture(panel, "CurrentCharacterImage", Vector2.Zero, new Vector2(80f, 80f),
            Color.White, new Vector2(14f, 14f), MenuArt.PirnPic);
        // Below the close button's row, so a long name never runs into it.
        var current = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            current[i] = ui.Text(panel, $"CurrentCharacterText{CharacterModels.Names[i]}", NameKeys[i], Vector2.Zero,
                new Vector2(138f, 34f), new Vector2(100f, 62f), 30f).GameObject;
            current[i].SetActive(false);
        }
        (picker.currentCharacterTextP, picker.currentCharacterTexts, picker.currentCharacterTextq, picker.currentCharacterTextkemi) =
            (current[0], current[1], current[2], current[3]);

        var sprites = new[] { MenuArt.PirnPic, MenuArt.SuvanePic, MenuArt.QoPic, MenuArt.BexaPic };
        var picks = new Action[] { picker.PickedPirn, picker.PickedSuvane, picker.PickedQo, picker.PickedBexa };
        var pickCaptions = new GameObject[4];
        var pickedCaptions = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            var button = ui.Button(panel, $"{CharacterModels.Names[i]}Button", "", new Vector2(0.5f, 0f), new Vector2(Width - 28f, 92f),
                new Vector2(0f, 104f + i * 100f), picks[i], UiKit.SecondaryColor);
            var picture = ui.Picture(button.GameObject, "Picture", new Vector2(0f, 0.5f), new Vector2(76f, 76f), Color.White,
                new Vector2(8f, 0f), sprites[i]);
            if (i == 3) picker.bexaButtonImage = picture;
            var captions = ui.Box(button.GameObject, "Captions", new Vector2(1f, 0.5f), new Vector2(126f, 80f), new Vector2(-6f, 0f));
            pickCaptions[i] = ui.SwapCaption(captions, $"Pick{CharacterModels.Names[i]}", "character_pick", 24f, true);
            pickedCaptions[i] = ui.SwapCaption(captions, $"Picked{CharacterModels.Names[i]}", "character_picked", 24f, false);
        }
        (picker.pirnText, picker.suvaneText, picker.qoText, picker.bexaText) =
            (pickCaptions[0], pickCaptions[1], pickCaptions[2], pickCaptions[3]);
        (picker.pickPirnText, picker.pickedSuvaneText, picker.pickedQoText, picker.PickedBexaText) =
            (pickedCaptions[0], pickedCaptions[1], pickedCaptions[2], pickedCaptions[3]);

        ui.Button(panel, "OutfitsButton", "menu_outfits", new Vector2(0.5f, 1f), new Vector2(Width - 28f, 56f), new Vector2(0f, -14f),
            menu.OutfiteMenuToMain, UiKit.ButtonColor);
    }
}
