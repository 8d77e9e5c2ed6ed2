/*
 * Compares the pointer position at press with the one at release and raises swipedPerformed with
 * the result. Awake enables both actions, hooks the press and release handlers, and registers the
 * component as its world's instance, replacing an earlier one.
 */
namespace YelkRun.Run;

/// <summary>A spare swipe detector working on its own two actions; nothing listens to its event.</summary>
public sealed class SwipeDetection : Behaviour
{
    private static readonly PerWorld<SwipeDetection?> InstanceSlot = new(null);
    public static SwipeDetection? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public delegate void Swipe(Vector2 direction);

    public event Swipe? swipedPerformed;

    public InputAction position = null!;
    public InputAction press = null!;
    public float swipeResistance = 100f;
    private Vector2 inotoalPos;

    /// <summary>
    /// Read live on each access, which is why the press handler has to store its own copy.
    /// </summary>
    public Vector2 currentPos => position.ReadVector2();

    protected override void Awake()
    {
        position.Enable();
        press.Enable();
        press.Performed += _ => inotoalPos = currentPos;
        press.Canceled += _ => DetectSwipe();
        instance = this;
    }

    private void DetectSwipe()
    {
        var delta = currentPos - inotoalPos;
        var direction = new Vector2(Axis(delta.X), Axis(delta.Y));
        // Compares the squared length, so the limit is a length of 0.00001; a zero direction
        // raises no event.
        if (direction.LengthSquared() >= 1e-10f) swipedPerformed?.Invoke(direction);
    }

    private float Axis(float movement) => MathF.Abs(movement) < swipeResistance ? Math.Clamp(movement, -1f, 1f) : 0f;
}
