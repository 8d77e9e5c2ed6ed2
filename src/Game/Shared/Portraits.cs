using YelkRun.Engine.UI;

namespace YelkRun.Shared;

/// <summary>
/// The characters' round portraits, painted from the same looks as their models: head, hair and accent above the
/// shirt, on a pale disc of the shirt's colour.
/// </summary>
internal static class Portraits
{
    /// <summary>The middle of the face and a point of the shirt, in the painter's units.</summary>
    public static readonly Vector2 FacePoint = new(50f, 56f);
    public static readonly Vector2 ShirtPoint = new(50f, 92f);

    public static Sprite Paint(string name, int character, CharacterLook look)
    {
        var p = new SpritePainter();
        p.Circle(50f, 50f, 50f, Color.Lerp(look.Shirt, Color.White, 0.75f));
        // What lies behind the head comes first: Suvane's ponytail, Qo's antenna, Bexa's long hair.
        switch (character)
        {
            case 1: p.Ellipse(73f, 50f, 7f, 15f, look.Hair); break;
            case 2:
                p.Line(50f, 26f, 50f, 11f, 3f, look.Hair);
                p.Circle(50f, 10f, 4.5f, Color.FromBytes(255, 60, 60));
                break;
            case 3: p.Ellipse(50f, 52f, 25f, 26f, look.Hair); break;
        }
        p.Box(18f, 72f, 64f, 40f, 16f, look.Shirt);
        if (character == 3) p.Box(44f, 64f, 12f, 10f, 4f, look.Head);
        p.Circle(50f, 46f, 20f, look.Head);
        switch (character)
        {
            case 0:
                p.Ellipse(50f, 32f, 21f, 9f, look.Hair);
                p.Box(29f, 17f, 42f, 13f, 6f, look.Detail);
                p.Box(40f, 26f, 30f, 5f, 2.5f, look.Detail);
                break;
            case 1:
                p.Ellipse(50f, 33f, 21.5f, 12f, look.Hair);
                p.Box(29f, 32f, 42f, 5f, 2.5f, look.Detail);
                break;
            case 2: p.Box(34f, 38f, 32f, 10f, 5f, look.Detail); break;
            case 3: p.Ellipse(50f, 32f, 21.5f, 11f, look.Hair); break;
        }
        return Sprite.Painted(name, p.ClipToCircle(50f, 50f, 50f).Finish());
    }
}
