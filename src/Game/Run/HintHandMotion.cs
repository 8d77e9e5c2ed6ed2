namespace YelkRun.Run;

/// <summary>
/// The tutorial's hint hand: a fingertip that shows the swipe to make. It asks for the move the tutorial still
/// waits for: right until the right move is made (only pulsing before the hand's "Inright" flag is first set),
/// then left; once both are made it shows nothing.
/// </summary>
public sealed class HintHandMotion : Behaviour
{
    public Animator animator = null!;
    public PlayerMove playerMove = null!;
    public UiRect fingertip = null!;
    public GameObject ready = null!;
    public GameObject right = null!;
    public GameObject left = null!;
    public float reach = 160f;

    protected override void LateUpdate()
    {
        var t = animator.NormalizedTime;
        var done = playerMove.tutorialMovedRight && playerMove.tutorialMovedLeft;
        var askRight = !playerMove.tutorialMovedRight && (animator.GetBool("Inright") || animator.GetBool("Draged right"));
        var askLeft = playerMove.tutorialMovedRight && !playerMove.tutorialMovedLeft;
        var x = askRight ? -reach + 2f * reach * t : askLeft ? reach - 2f * reach * t : 0f;
        // One caption per hint: each follows the language on its own while shown.
        Show(ready, !done && !askRight && !askLeft);
        Show(right, askRight);
        Show(left, askLeft);
        Show(fingertip.GameObject, !done);
        fingertip.AnchoredPosition = new Vector2(x, 0f);
        var size = 70f + 12f * MathF.Sin(t * MathF.Tau);
        fingertip.SizeDelta = new Vector2(size, size);
    }

    private static void Show(GameObject shown, bool active)
    {
        if (shown.ActiveSelf != active) shown.SetActive(active);
    }
}
