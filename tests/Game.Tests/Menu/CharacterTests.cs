/*
 * Drives the character picker and the outfit pages through the real menu buttons, then compares
 * the save with what is on screen. OpenPicker prepares a save past the first-run language choice
 * and opens the picker, so each test starts on that page. Character numbers index
 * CharacterModels.Names, where 3 is Bexa, whose outfit is kept separately in bexaOutfit. The tests
 * cover picking, restoring a saved pick, bad numbers, wearing and locking the pink outfit, and the
 * way to the store.
 */
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class CharacterTests
{
    /// <summary>
    /// The language flag is set before arrange runs, so a test can add to or override the prepared
    /// save. All of it is in place before the button is pressed.
    /// </summary>
    private static MenuWorld OpenPicker(Action<SaveManager>? arrange = null)
    {
        var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            arrange?.Invoke(save);
        });
        menu.Press("CharactersButton");
        return menu;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Picking_a_character_shows_its_model_captions_and_picture(int character)
    {
        using var menu = OpenPicker();
        var name = CharacterModels.Names[character];

        menu.Press($"{name}Button");

        Assert.Equal(character, menu.Save.charPicked);
        // Checks all four names, so a model or caption left over from the previous pick fails too.
        // With character 3, Bexa has its model, current text and Picked caption shown and its Pick
        // caption hidden, while the other three have the reverse.
        for (var i = 0; i < 4; i++)
        {
            var other = CharacterModels.Names[i];
            Assert.Equal(i == character, menu.Shown($"PlayerHolder/{other}"));
            Assert.Equal(i == character, menu.Shown($"CurrentCharacterText{other}"));
            Assert.Equal(i == character, menu.Shown($"{other}Button/Captions/Picked{other}"));
            Assert.Equal(i != character, menu.Shown($"{other}Button/Captions/Pick{other}"));
        }
        Assert.Equal(name, menu.Get<Image>("CurrentCharacterImage").Sprite?.Name);
    }

    [Fact]
    public void The_picker_applies_the_saved_choice_when_it_is_first_shown()
    {
        // No button is pressed after opening, so everything seen comes from the save. The pink
        // pictures follow bexaOutfit alone, as pinky is not set here.
        using var menu = OpenPicker(save =>
        {
            save.charPicked = 3;
            save.bexaOutfit = 1;
        });

        Assert.True(menu.Shown("PlayerHolder/Bexa"));
        Assert.True(menu.Shown("BexaButton/Captions/PickedBexa"));
        Assert.Equal("Bexa Pink", menu.Get<Image>("CurrentCharacterImage").Sprite?.Name);
        Assert.Equal("Bexa Pink", menu.Get<Image>("BexaButton/Picture").Sprite?.Name);
    }

    [Fact]
    public void A_character_number_outside_the_four_picks_character_0()
    {
        using var menu = OpenPicker(save => save.charPicked = 9);

        // Opening the picker rewrites the stored 9 as 0, so the save and the shown model agree.
        Assert.Equal(0, menu.Save.charPicked);
        Assert.Equal([true, false, false, false], CharacterModels.Names.Select(name => menu.Shown($"PlayerHolder/{name}")));
    }

    [Fact]
    public void Wearing_the_owned_pink_outfit_dresses_the_shown_model_at_once()
    {
        using var menu = OpenPicker(save =>
        {
            save.charPicked = 3;
            save.pinky = true;
        });
        // Records the normal shirt colour first, so the later pink check proves a change.
        Assert.Equal(CharacterModels.BexaShirt, menu.Get<MeshRenderer>("PlayerHolder/Bexa/Body/Shirt").Color);
        menu.Press("OutfitsButton");
        menu.Press("BexaOutfitsButton");

        menu.Press("PinkOutfitEntry/UseButton");

        // The colours are read straight after the press with no step between, which is what "at
        // once" demands. Shirt and pants are separate renderers and both must change.
        Assert.Equal(1, menu.Save.bexaOutfit);
        Assert.True(menu.Shown("PlayerHolder/Bexa"));
        Assert.Equal(CharacterModels.BexaPinkShirt, menu.Get<MeshRenderer>("PlayerHolder/Bexa/Body/Shirt").Color);
        Assert.Equal(CharacterModels.BexaPinkShirt, menu.Get<MeshRenderer>("PlayerHolder/Bexa/Body/Pants").Color);
        Assert.Contains("Bexa pinky Outfite", menu.LogLines.Messages);

        // Going back to outfit 0 must restore the colour as well as the number.
        menu.Press("NormalOutfitEntry/UseButton");
        Assert.Equal(0, menu.Save.bexaOutfit);
        Assert.Equal(CharacterModels.BexaShirt, menu.Get<MeshRenderer>("PlayerHolder/Bexa/Body/Shirt").Color);
    }

    [Fact]
    public void The_pink_outfit_cannot_be_worn_before_it_is_owned()
    {
        using var menu = OpenPicker();
        menu.Press("OutfitsButton");
        menu.Press("BexaOutfitsButton");
        Assert.False(menu.Shown("PinkOutfitEntry/UseButton"));
        Assert.True(menu.Shown("PinkOutfitEntry/LockImage"));

        // Calls the component directly, past the hidden button, so the ownership check has to sit
        // in SwitchOutFit itself and not just in the button's visibility.
        menu.Get<OutfitPicker>("BexaOutfitMenu/PinkOutfitEntry").SwitchOutFit();

        Assert.Equal(0, menu.Save.bexaOutfit);
    }

    [Fact]
    public void The_pink_entrys_buy_button_leads_to_the_stores_outfit_page()
    {
        using var menu = OpenPicker();
        menu.Press("OutfitsButton");
        menu.Press("BexaOutfitsButton");

        // The full path is needed because the store has a PinkOutfitEntry with a BuyButton of its
        // own.
        menu.Press("BexaOutfitMenu/PinkOutfitEntry/BuyButton");

        Assert.False(menu.Shown("OutfiteMenu"));
        Assert.True(menu.Shown("ShopMenu"));
        Assert.False(menu.Shown("ItemShopMenu"));
        Assert.True(menu.Shown("OutfiteShopMenu"));
    }
}
