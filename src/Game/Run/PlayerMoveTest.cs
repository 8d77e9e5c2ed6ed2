namespace YelkRun.Run;

/// <summary>A bare mover for trying controls out: forward by transform, sideways by velocity, with no bounds.</summary>
public sealed class PlayerMoveTest : Behaviour
{
    public float moveSpeed = 5f;
    public float moveSpeedRL = 5f;
    public Rigidbody rb = null!;
    public Animator? playerObject;
    public int jumpFores = 10;
    public bool left;
    public bool right;
    public bool up;

    protected override void Update()
    {
        Transform.Translate(new Vector3(0f, 0f, moveSpeed * Time.DeltaTime));
        if (left && !right)
        {
            left = false;
            rb.Velocity = new Vector3(-moveSpeedRL, 0f, 0f);
        }
        else if (right && !left)
        {
            right = false;
            rb.Velocity = new Vector3(moveSpeedRL, 0f, 0f);
        }
    }
}
