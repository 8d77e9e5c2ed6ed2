/*
 * Build creates the icons and buttons on the canvas and stores them in the inventory's fields, so
 * that the inventory can show and hide them later; they all start inactive. The banner stays
 * active but transparent, because a diamond finds it by tag and PickUpText only changes its
 * colours. Button clicks go straight to the inventory's use methods.
 */
namespace YelkRun.Pickups;

/// <summary>
/// The power-up parts of the run display: the magnet and "x2" icons while they run, the buttons of bought power-ups
/// (offered at the go sign) and the diamond's banner.
/// </summary>
internal static class PickupHudBuilder
{
    private static readonly Color IconBack = Color.FromBytes(255, 255, 255, 225);
    private static readonly Color Steel = Color.FromBytes(205, 210, 220);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Builds the parts and returns the banner's label, whose text comes from the tables.</summary>
    public static Label Build(World world, Transform canvas, InventoryManager inventory)
    {
        // The two badges are 64 wide and their offsets 80 apart, which leaves a gap of 16.
        inventory.magnetPic = MagnetIcon(world, canvas, new Vector2(20f, 190f));
        inventory.x2CoinPic = DoubleIcon(world, canvas, new Vector2(100f, 190f));

        var anchor = new Vector2(1f, 0.5f);
        var size = new Vector2(220f, 80f);
        // The buttons are 80 high and their offsets 100 apart vertically, which leaves 20 between
        // them. The inventory keeps the GameObject, not the button component, since it is the
        // whole object that is switched on and off.
        inventory.doubleCoinsButton = UiKit.Button(world, "Double Coins Button", canvas, "item_double_coins", anchor, size,
            new Vector2(-20f, -50f), inventory.UseDoubleCoins, PickupModels.DoubleGold).GameObject;
        inventory.magnetButton = UiKit.Button(world, "Magnet Button", canvas, "item_magnet", anchor, size, new Vector2(-20f, 50f),
            inventory.UseMegnet, PickupModels.MagnetRed).GameObject;
        inventory.doubleCoinsButton.SetActive(false);
        inventory.magnetButton.SetActive(false);

        return Banner(world, canvas);
    }

    /// <summary>A horseshoe drawn with three bars and two steel poles on a round badge.</summary>
    private static GameObject MagnetIcon(World world, Transform canvas, Vector2 offset)
    {
        var icon = Badge(world, canvas, "Magnet Icon", offset);
        var at = icon.Transform;
        // The arms sit at -12 and 12 and are 12 wide, so together they span 36, exactly the width
        // of the bend that joins them. Changing one of these numbers means changing the others.
        foreach (var side in new[] { -1f, 1f })
        {
            UiKit.Panel(world, "Arm", at, Middle, new Vector2(12f, 30f), new Vector2(side * 12f, 0f), PickupModels.MagnetRed);
            UiKit.Panel(world, "Pole", at, Middle, new Vector2(13f, 9f), new Vector2(side * 12f, -19f), Steel);
        }
        UiKit.Panel(world, "Bend", at, Middle, new Vector2(36f, 12f), new Vector2(0f, 15f), PickupModels.MagnetRed);
        icon.SetActive(false);
        return icon;
    }

    private static GameObject DoubleIcon(World world, Transform canvas, Vector2 offset)
    {
        var icon = Badge(world, canvas, "x2 Coin Icon", offset);
        var coin = UiKit.Panel(world, "Coin", icon.Transform, Middle, new Vector2(52f, 52f), Vector2.Zero,
            PickupModels.DoubleGold);
        // The null-forgiving access relies on UiKit.Panel having put an Image on the object;
        // without one this line throws.
        coin.GetComponent<Image>()!.Roundness = 1f;
        var label = coin.AddComponent<Label>();
        label.Text = "x2";
        label.FontSize = 26f;
        label.Color = Color.FromBytes(90, 45, 10);
        label.Outline = false;
        icon.SetActive(false);
        return icon;
    }

    private static GameObject Badge(World world, Transform canvas, string name, Vector2 offset)
    {
        // All icons share this anchor at the canvas origin, so their offsets are measured from the
        // same corner.
        var badge = UiKit.Panel(world, name, canvas, Vector2.Zero, new Vector2(64f, 64f), offset, IconBack);
        badge.GetComponent<Image>()!.Roundness = 1f;
        return badge;
    }

    /// <summary>Transparent until a diamond flashes it: dark glass behind cyan text.</summary>
    private static Label Banner(World world, Transform canvas)
    {
        var banner = UiKit.Panel(world, "Picked Up Text", canvas, new Vector2(0.5f, 0.2f), new Vector2(560f, 96f), Vector2.Zero,
            Color.Clear);
        // MysteryDiamond searches for exactly this tag, so the two strings must change together.
        banner.Tag = "Picked Up Text";
        var image = banner.GetComponent<Image>()!;
        // The banner stays active even while invisible, so without this its area could swallow
        // presses meant for what lies beneath.
        image.BlocksPointer = false;
        var text = UiKit.Text(world, "Amount", banner.Transform, "", Middle, new Vector2(540f, 90f), Vector2.Zero, 60f);
        text.Color = Color.Clear;
        var flash = banner.AddComponent<PickUpText>();
        flash.localizedString = new Engine.Localization.LocalizedString(world.Localization, "UI", "pickup_coins");
        flash._Text = text;
        flash.textImage = image;
        // Only the red, green and blue of color1 and color2 matter here, because PickUpText.Start
        // sets their alpha to 0.5 and 0. color3 is used as given, so it must be opaque enough to
        // read.
        flash.color1 = Color.FromBytes(15, 35, 80);
        flash.color2 = Color.White;
        flash.color3 = PickupModels.DiamondCyan;
        return text;
    }
}
