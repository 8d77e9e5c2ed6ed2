namespace YelkRun;

/// <summary>
/// The tutorial's hint hand: a fingertip that shows the swipe to make. It follows the hand animator's flags
/// ("Inright": swipe right; "Draged right": swipe left); before either it only pulses.
/// </summary>
public sealed class HintHandMotion : Behaviour
{
    public Animator animator = null!;
    public UiRect fingertip = null!;
    public Label caption = null!;
    public float reach = 160f;

    protected override void LateUpdate()
    {
        var t = animator.NormalizedTime;
        float x;
        if (animator.GetBool("Inright"))
        {
            x = -reach + 2f * reach * t;
            caption.Text = "Swipe right  >>";
        }
        else if (animator.GetBool("Draged right"))
        {
            x = reach - 2f * reach * t;
            caption.Text = "<<  Swipe left";
        }
        else
        {
            x = 0f;
            caption.Text = "Get ready";
        }
        fingertip.AnchoredPosition = new Vector2(x, 0f);
        var size = 70f + 12f * MathF.Sin(t * MathF.Tau);
        fingertip.SizeDelta = new Vector2(size, size);
    }
}
