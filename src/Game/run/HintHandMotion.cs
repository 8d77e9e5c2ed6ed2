namespace YelkRun;

/// <summary>
/// The tutorial's hint hand: a fingertip that shows the swipe to make. It follows the hand animator's flags
/// ("Inright": swipe right; "Draged right": swipe left); before either it only pulses.
/// </summary>
public sealed class HintHandMotion : Behaviour
{
    public Animator animator = null!;
    public UiRect fingertip = null!;
    public GameObject ready = null!;
    public GameObject right = null!;
    public GameObject left = null!;
    public float reach = 160f;

    protected override void LateUpdate()
    {
        var t = animator.NormalizedTime;
        var inRight = animator.GetBool("Inright");
        var dragedRight = !inRight && animator.GetBool("Draged right");
        var x = inRight ? -reach + 2f * reach * t : dragedRight ? reach - 2f * reach * t : 0f;
        // One caption per hint: each follows the language on its own while shown.
        Show(ready, !inRight && !dragedRight);
        Show(right, inRight);
        Show(left, dragedRight);
        fingertip.AnchoredPosition = new Vector2(x, 0f);
        var size = 70f + 12f * MathF.Sin(t * MathF.Tau);
        fingertip.SizeDelta = new Vector2(size, size);
    }

    private static void Show(GameObject caption, bool shown)
    {
        if (caption.ActiveSelf != shown) caption.SetActive(shown);
    }
}
