/*
 * Paints three store sprites in code, taking the magnet's and coin's main colours from the pickup
 * models so that picture and pickup match. Each method chains shapes on a new painter, finishes it
 * and wraps the result as a named sprite. Later shapes cover earlier ones, so call order is layer
 * order.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Shared;

/// <summary>The store's pictures, painted as the items look in a run: the magnet, the x2 coin and the pink outfit.</summary>
internal static class ItemPictures
{
    private static readonly Color Steel = Color.FromBytes(205, 210, 220);
    private static readonly Color Ink = Color.FromBytes(90, 45, 10);

    public static Sprite Magnet()
    {
        var red = PickupModels.MagnetRed;
        // The bend spans 50 ± (24 + 17/2), so its outer edges at 17.5 and 82.5 line up with the
        // arms.
        var p = new SpritePainter()
            .Arc(50f, 50f, 24f, 17f, 0f, 180f, red)
            .Box(17.5f, 22f, 17f, 29f, 0f, red)
            .Box(65.5f, 22f, 17f, 29f, 0f, red)
            .Box(17.5f, 10f, 17f, 13f, 2f, Steel)
            .Box(65.5f, 10f, 17f, 13f, 2f, Steel)
            .Arc(50f, 50f, 28f, 3f, 30f, 80f, Color.Lerp(red, Color.White, 0.45f));
        return Sprite.Painted("Magnet", p.Finish());
    }

    public static Sprite DoubleCoin()
    {
        var gold = PickupModels.DoubleGold;
        // The arc of the 2 runs past 360 to 390 degrees, ending near (70.8, 47.5), where the
        // diagonal stroke takes over.
        var p = new SpritePainter()
            .Circle(50f, 50f, 46f, Color.Lerp(gold, Ink, 0.35f))
            .Circle(50f, 50f, 40f, gold)
            .Arc(50f, 50f, 34f, 3f, 200f, 250f, Color.Lerp(gold, Color.White, 0.6f))
            .Line(22f, 40f, 40f, 62f, 7f, Ink)
            .Line(40f, 40f, 22f, 62f, 7f, Ink)
            .Arc(63f, 43f, 9f, 7f, 180f, 390f, Ink)
            .Line(70.5f, 47.5f, 54f, 62f, 7f, Ink)
            .Line(54f, 62f, 75f, 62f, 7f, Ink);
        return Sprite.Painted("Double Coins", p.Finish());
    }

    /// <summary>Bexa's dress in the outfit's colour.</summary>
    public static Sprite Dress(string name, Color color)
    {
        var shade = Color.Lerp(color, Color.Black, 0.25f);
        var p = new SpritePainter()
            .Ellipse(50f, 78f, 34f, 18f, color)
            .Box(32f, 22f, 36f, 52f, 8f, color)
            .Line(35f, 27f, 20f, 44f, 12f, color)
            .Line(65f, 27f, 80f, 44f, 12f, color)
            .Arc(50f, 22f, 9f, 4f, 0f, 180f, shade)
            .Box(32f, 56f, 36f, 5f, 2f, shade);
        return Sprite.Painted(name, p.Finish());
    }
}
