/*
 * Builds a toast as a small tree of scene objects: a stretched canvas root, a card under it, and
 * an icon and two text lines under the card. AndroidNotificationCenter.DeliverDue calls Show once
 * per due notification, passing its place in the batch and the display time. Line lays out both
 * texts, and the class keeps no state between calls.
 */
using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Platform.Notifications;

/// <summary>
/// A shown notification: a small card in the top-right corner, above the game's interface and kept across scene
/// loads, with the small icon, the title and the text; it removes itself after a few seconds.
/// </summary>
internal static class NotificationToastView
{
    public const int SortOrder = 900_000;
    private const float Width = 460f;
    private const float Height = 110f;
    private const float Margin = 16f;

    public static GameObject Show(World world, ScheduledNotification notification, int stackIndex, double seconds)
    {
        var root = world.CreateObject("Notification Toast");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<UiRect>().Stretch();
        world.DontDestroyOnLoad(root);

        var card = world.CreateObject("Card", root.Transform);
        // Each later toast of a batch sits one card height plus a margin further down: offsets 16,
        // 142 and 268 for indexes 0, 1 and 2.
        card.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(Width, Height),
            new Vector2(-Margin, Margin + stackIndex * (Height + Margin)));
        var background = card.AddComponent<Image>();
        (background.Color, background.Roundness, background.BlocksPointer) = (Color.FromBytes(245, 245, 250, 240), 0.15f, false);

        var icon = world.CreateObject("Icon", card.Transform);
        icon.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(Margin, 0f), new Vector2(0f, 0.5f));
        var picture = icon.AddComponent<Image>();
        picture.BlocksPointer = false;
        picture.Roundness = 0.2f;
        // A null or empty icon name leaves a plain orange square instead of a sprite.
        if (notification.SmallIcon is { Length: > 0 } name) picture.Sprite = new Sprite(name, $"sprites/{name}.png");
        else picture.Color = Color.FromBytes(255, 170, 40);

        Line(world, card, "Title", notification.Title, 12f, 34f, 26f);
        Line(world, card, "Text", notification.Text, 48f, 52f, 20f);
        world.Destroy(root, (float)seconds);
        return root;
    }

    private static void Line(World world, GameObject card, string name, string text, float top, float height, float size)
    {
        var line = world.CreateObject(name, card.Transform);
        // The left inset of 96 is the 64 wide icon with a 16 margin on each side, which leaves 460
        // - 96 - 16 = 348 for the text.
        line.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(Width - 96f - Margin, height), new Vector2(96f, top), Vector2.Zero);
        var label = line.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color, label.Alignment, label.Outline) =
            (text, size, Color.FromBytes(30, 30, 40), TextAnchor.MiddleLeft, false);
    }
}
