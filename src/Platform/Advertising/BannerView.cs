/*
 * Loads house advertisements into a strip drawn over the game and rebuilds that strip for each
 * one. LoadAd hands the service a success and a failure callback; success stores the content,
 * draws it, records it and only then delivers the loaded event. Draw builds a tree of objects
 * under one root, and Strip holds that root so that RemoveStrip can take the whole tree down.
 * Destroy ends the cycle: once IsDestroyed is set, no new load starts and a pending one changes
 * nothing.
 */
using System.Numerics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Platform.Advertising;

/// <summary>
/// A banner: a strip at the top or bottom centre of the window, above the game's interface and below its
/// dialogs, kept across scene loads. Each load puts a new house advertisement into it.
/// </summary>
public sealed class BannerView
{
    public const int SortOrder = 500_000;

    /// <summary>Reference pixels per density-independent pixel; the canvas scales them with the window.</summary>
    private const float Scale = 1f;

    private static readonly Color BadgeColor = Color.FromBytes(250, 205, 60);

    private readonly AdvertisingService _service;

    internal BannerView(AdvertisingService service, string adUnitId, AdSize size, AdPosition position)
    {
        _service = service;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>The advertisement on show, or null before the first load and after a failed one.</summary>
    public HouseAd? Content { get; private set; }

    /// <summary>The drawn strip, while an advertisement is on show.</summary>
    public GameObject? Strip { get; private set; }

    /// <summary>
    /// Set once by Destroy and never cleared, so a destroyed banner cannot be loaded again.
    /// </summary>
    public bool IsDestroyed { get; private set; }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        _service.Record(AdUnitId, "loading");
        _service.LoadLater(AdFormats.Banner, content =>
        {
            // The banner may have been destroyed while the load was pending; drawing now would
            // leave a strip that no later Destroy call removes, since Destroy returns early the
            // second time.
            if (IsDestroyed) return;
            Content = content;
            Draw(content);
            _service.Record(AdUnitId, "showing " + content.Name);
            // The event is read inside the delivered lambda, so the handlers that run are those
            // subscribed at delivery, not at the time of the load call.
            _service.Deliver(() => OnBannerAdLoaded?.Invoke());
        }, error =>
        {
            if (IsDestroyed) return;
            _service.Record(AdUnitId, "failed to load: " + error.Message);
            _service.Deliver(() => OnBannerAdLoadFailed?.Invoke(error));
        });
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        // Set before the teardown, so a second call returns at once and load callbacks still
        // pending find the flag.
        IsDestroyed = true;
        RemoveStrip();
        Content = null;
        _service.Record(AdUnitId, "destroyed");
        _service.Forget(this);
    }

    private void Draw(HouseAd content)
    {
        // A repeated load replaces the strip; without this the old root would stay on screen with
        // nothing referring to it.
        RemoveStrip();
        var world = _service.World;
        var root = world.CreateObject("Ad Banner");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<UiRect>().Stretch();
        // The root alone is marked to survive scene loads; everything below is created as its
        // descendant.
        world.DontDestroyOnLoad(root);

        // Vertical anchors run downwards here: y = 1 is the bottom edge and y = 0 the top. Each
        // position other than Bottom ends up at the top centre.
        var anchor = Position == AdPosition.Bottom ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        var width = Size.Width * Scale;
        var height = Size.Height * Scale;
        var strip = Child(root, "Ad Strip");
        strip.AddComponent<UiRect>().Place(anchor, new Vector2(width, height));
        var backdrop = strip.AddComponent<Image>();
        (backdrop.Color, backdrop.Roundness) = (content.Backdrop, 0f);

        if (content.Picture is { } picture)
        {
            // A square picture, 8 less than the strip's height, set in 4 from the left. It does
            // not block the pointer.
            var image = Child(strip, "Ad Picture").AddComponent<Image>();
            image.GameObject.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(height - 8f, height - 8f), new Vector2(4f, 0f));
            (image.Sprite, image.Color, image.BlocksPointer) = (picture, Color.White, false);
        }
        // Text starts 8 past the picture: in a strip 50 high the picture is 42 wide from 4 to 46,
        // and the text begins at 54. With no picture a margin of 12 is enough.
        var left = content.Picture is null ? 12f : height + 4f;
        // The 50 taken off the width keeps the title clear of the badge, which is 40 wide and set
        // in 4 from the right; the body sits at the bottom and needs only a margin of 12.
        Text(strip, "Ad Title", content.TitleKey, new Vector2(0f, 0f), new Vector2(width - left - 50f, height * 0.55f),
            new Vector2(left, 2f), height * 0.34f);
        Text(strip, "Ad Body", content.BodyKey, new Vector2(0f, 1f), new Vector2(width - left - 12f, height * 0.42f),
            new Vector2(left, -2f), height * 0.24f);

        var badge = Child(strip, "Ad Badge");
        badge.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(40f, 24f), new Vector2(-4f, 4f));
        badge.AddComponent<Image>().Color = BadgeColor;
        var mark = Child(badge, "Text").AddComponent<Label>();
        mark.GameObject.AddComponent<UiRect>().Stretch();
        (mark.Text, mark.FontSize, mark.Color) = ("Ad", 18f, Color.Black);
        Strip = root;
    }

    private static GameObject Child(GameObject parent, string name) => parent.World.CreateObject(name, parent.Transform);

    private static void Text(GameObject parent, string name, string key, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize)
    {
        // Built inactive, so the entry's key is in place when its enable step first fills the label.
        var holder = Child(parent, name);
        holder.SetActive(false);
        holder.AddComponent<UiRect>().Place(anchor, size, offset, anchor);
        var label = holder.AddComponent<Label>();
        (label.FontSize, label.Alignment, label.Color) = (fontSize, TextAnchor.MiddleLeft, Color.White);
        var localized = holder.AddComponent<LocalizedLabel>();
        (localized.Table, localized.Key) = (ServiceTexts.Table, key);
        holder.SetActive(true);
    }

    private void RemoveStrip()
    {
        // Nothing is drawn before the first successful load, so both Draw and Destroy may call
        // this with no strip.
        if (Strip is null) return;
        _service.World.Destroy(Strip);
        Strip = null;
    }
}
