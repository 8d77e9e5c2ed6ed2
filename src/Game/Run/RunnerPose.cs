namespace YelkRun.Run;

/// <summary>
/// Moves a character's limbs from its animator's state and time: a running stride, a calm idle, and a fall onto
/// the back. The animator's time stands still while it is disabled, so the pose freezes with it.
/// </summary>
public sealed class RunnerPose : Behaviour
{
    public Animator animator = null!;
    public Transform body = null!;
    public Transform leftLeg = null!;
    public Transform rightLeg = null!;
    public Transform leftArm = null!;
    public Transform rightArm = null!;
    public float bodyHeight = 0.9f;

    protected override void LateUpdate()
    {
        var state = animator.CurrentState;
        var swing = MathF.Sin(animator.NormalizedTime * MathF.Tau);
        float legs, arms, bob, fall;
        switch (state)
        {
            case "Run":
                legs = 40f * swing;
                arms = 35f * swing;
                bob = 0.06f * MathF.Abs(swing);
                fall = 0f;
                break;
            case "Falling Down":
                legs = 10f;
                arms = -70f;
                bob = 0f;
                fall = -85f * MathF.Min(1f, animator.StateTime / 0.45f);
                break;
            default:
                legs = 0f;
                arms = 4f * swing;
                bob = 0.02f * swing;
                fall = 0f;
                break;
        }
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, fall * MathF.PI / 180f);
        body.LocalPosition = new Vector3(0f, bodyHeight + bob, 0f);
        leftLeg.LocalRotation = Pitch(legs);
        rightLeg.LocalRotation = Pitch(-legs);
        leftArm.LocalRotation = Pitch(-arms);
        rightArm.LocalRotation = Pitch(arms);
    }

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
}
