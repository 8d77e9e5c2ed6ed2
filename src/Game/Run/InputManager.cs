namespace YelkRun.Run;

/// <summary>
/// One per process, on a hidden object kept across scene loads: owns an action set and republishes its actions as
/// touch start, touch end, move left and move right events; the back key ends the current run.
/// </summary>
public sealed class InputManager : Singleton<InputManager>
{
    public delegate void StartTouch(Vector2 position, float time);
    public delegate void EndTouch(Vector2 position, float time);
    public delegate void MoveLeft(float time);
    public delegate void MoveRight(float time);

    public event StartTouch? OnStartTouch;
    public event EndTouch? OnEndTouch;
    public event MoveLeft? OnMoveLeft;
    public event MoveRight? OnMoveRight;

    public TouchContrall touchControls = null!;
    public Camera? cam;
    public GameManager? gameManager;

    public override int ExecutionOrder => -1;

    protected override void Awake()
    {
        touchControls = new TouchContrall(World.Input);
        cam = Camera.FindMain(World);
        gameManager = FindWithTag("GameManager")?.GetComponent<GameManager>();
    }

    protected override void OnEnable()
    {
        touchControls.Enable();
        touchControls.Touch.Esc.Performed += OnEscPressed;
        touchControls.Touch.MoveLeft.Performed += OnMoveLeftPressed;
        touchControls.Touch.MoveRight.Performed += OnMoveRightPressed;
    }

    protected override void OnDisable()
    {
        touchControls.Touch.Esc.Performed -= OnEscPressed;
        touchControls.Touch.MoveLeft.Performed -= OnMoveLeftPressed;
        touchControls.Touch.MoveRight.Performed -= OnMoveRightPressed;
        touchControls.Disable();
    }

    protected override void Start()
    {
        touchControls.Touch.PrimaryContact.Started += StartTouchPrimary;
        touchControls.Touch.PrimaryContact.Canceled += EndTouchPrimary;
    }

    private void StartTouchPrimary(InputActionContext context)
    {
        if (OnStartTouch is null) return;
        var at = Utils.ScreemToWorld(World, TouchPoint());
        OnStartTouch(new Vector2(at.X, at.Y), (float)context.StartTime);
    }

    private void EndTouchPrimary(InputActionContext context)
    {
        if (OnEndTouch is null) return;
        var at = Utils.ScreemToWorld(World, TouchPoint());
        OnEndTouch(new Vector2(at.X, at.Y), (float)context.Time);
    }

    private Vector3 TouchPoint()
    {
        var pixels = touchControls.Touch.PrimaryPosition.ReadVector2();
        return new Vector3(pixels.X, pixels.Y, 0f);
    }

    /// <summary>The converted current position of the primary touch.</summary>
    public Vector2 PrimaryPosition()
    {
        var at = Utils.ScreemToWorld(World, TouchPoint());
        return new Vector2(at.X, at.Y);
    }

    private void OnMoveLeftPressed(InputActionContext context) => OnMoveLeft?.Invoke((float)context.Time);

    private void OnMoveRightPressed(InputActionContext context) => OnMoveRight?.Invoke((float)context.Time);

    private void OnEscPressed(InputActionContext context)
    {
        Log.Info("Back/Escape pressed");
        // A report being written is not thrown away with the run; the form's own buttons close it first.
        if (ReportBeingWritten()) return;
        ReStart();
    }

    private bool ReportBeingWritten() =>
        World.FindObjectOfType<UserReport>() is { m_userReportForm: { ActiveInHierarchy: true } };

    /// <summary>Ends the run of the scene loaded now, if that scene has a run manager.</summary>
    public void ReStart() => FindWithTag("GameManager")?.GetComponent<GameManager>()?.Restart();
}
