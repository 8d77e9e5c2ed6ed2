namespace YelkRun.Ads;

/// <summary>
/// The run scene's advertising objects: the in-run offers (heart and double coins, on the right), the crash
/// screen's continue offer where the heart button stands, and an error list on the run's error panel.
/// </summary>
internal static class AdsRunBuilder
{
    public const string HeartAdButtonName = "Heart Ad Button";
    public const string DoubleCoinsAdButtonName = "Double Coins Ad Button";
    public const string ContinueAdButtonName = "Continue Ad Button";

    public const float TakeDownSeconds = 10f;

    private static readonly Color OfferColor = Color.FromBytes(250, 190, 40);

    public static AdmanagerGame Build(World world, GameManager gm, InventoryManager inventory, PlayerMove player)
    {
        var holder = world.CreateObject("AdmanagerGame");
        holder.Tag = "AdmanagerGame";
        var ads = holder.AddComponent<AdmanagerGame>();
        (ads.gameManager, ads.inventoryManager, ads.playerMove) = (gm, inventory, player);
        gm.ads = ads;
        // A shown offer stays this long before it is taken down and its next wait begins.
        ads.adTakeDownTimer = TakeDownSeconds;

        var hud = SceneField.Get(gm.endSen, nameof(gm.endSen)).Transform.Parent ??
                  throw new InvalidOperationException("The end screen has no canvas.");
        var right = new Vector2(1f, 0.5f);
        var size = new Vector2(300f, 72f);
        ads.heartAdButton = Offer(world, hud, HeartAdButtonName, "ad_offer_heart", right, size, new Vector2(-20f, 150f), ads.ShowAdHeart);
        ads.doubleCoinsButton = Offer(world, hud, DoubleCoinsAdButtonName, "ad_offer_double_coins", right, size,
            new Vector2(-20f, 240f), ads.ShowAdCoin);
        ads.resetHeartAdButton = Offer(world, hud, ContinueAdButtonName, "end_watch_ad", new Vector2(0.5f, 0.5f), new Vector2(420f, 70f),
            new Vector2(0f, 115f), ads.ShowAdReset);
        FollowLanguage(hud.GameObject, ads.heartAdButton, ads.doubleCoinsButton, ads.resetHeartAdButton);

        var list = world.CreateObject("NoAdForReport").AddComponent<NoAdForReport>();
        (list.errorMenu, list.errorPefabe) = (gm.errorMenu, gm.errorPefabe);
        return ads;
    }

    /// <summary>The offers' captions take the language's font with the rest of the run's words.</summary>
    private static void FollowLanguage(GameObject canvas, params Button[] buttons)
    {
        var fonts = SceneField.Get(canvas.GetComponent<SetFont>(), "run canvas fonts");
        fonts.tmpTextChangeList.AddRange(buttons.Select(button => button.GetComponent<Label>()!));
    }

    private static Button Offer(World world, Transform canvas, string name, string key, Vector2 anchor, Vector2 size, Vector2 offset,
        Action onClick)
    {
        var button = UiKit.Button(world, name, canvas, key, anchor, size, offset, onClick, OfferColor);
        button.GetComponent<Label>()!.FontSize = 26f;
        button.GetComponent<Label>()!.Color = Color.FromBytes(40, 30, 10);
        var badge = UiKit.Panel(world, "Ad Badge", button.Transform, new Vector2(0f, 0f), new Vector2(48f, 28f), new Vector2(-8f, -8f),
            Color.FromBytes(40, 30, 10));
        // Half of this size is still readable in the smallest window.
        UiKit.Text(world, "Text", badge.Transform, "Ad", new Vector2(0.5f, 0.5f), new Vector2(48f, 28f), Vector2.Zero, 20f);
        button.GameObject.SetActive(false);
        return button;
    }
}
