/*
 * Handles the outfit panel's two moves: opening or closing its page, and leaving for the store.
 * OutfitPanel.Build copies the store objects from the menu once, so they must be set there before
 * it runs.
 */
namespace YelkRun.Menu;

/// <summary>Switches between character 3's outfit page and the store's outfit page.</summary>
public sealed class OutfiteManu : Behaviour
{
    public GameObject? bexaOutfitMenu;
    public GameObject? outfitMenu;
    public GameObject? shopMenu;
    public GameObject? itemShopMenu;
    public GameObject? outfitShopMenu;

    public void BexaOutfitMenu() => SceneField.Invert(bexaOutfitMenu, nameof(bexaOutfitMenu));

    public void OutfiteMenuToOutfitShop()
    {
        SceneField.Hide(outfitMenu, nameof(outfitMenu));
        SceneField.Show(shopMenu, nameof(shopMenu));
        SceneField.Hide(itemShopMenu, nameof(itemShopMenu));
        SceneField.Show(outfitShopMenu, nameof(outfitShopMenu));
    }
}
