namespace YelkRun.Run;

/// <summary>
/// Carries the player forward every unpaused frame and, once steering is allowed, turns a pending left or right
/// request into a sideways slide of its rigid body within the track bounds. Each applied request moves the lane the
/// runner heads for by one; the slide eases onto that lane's centre and stops there, also when a second request
/// comes mid-slide or a pause interrupts it.
/// </summary>
public sealed class PlayerMove : Behaviour
{
    public GameManager gameManager = null!;
    public LevelDistance levelDistance = null!;
    public PlayerController playerController = null!;
    public float moveSpeed = 3f;
    public float leftRightSpeed = 4f;
    public Rigidbody rb = null!;
    public bool isPause;
    public Vector2 startPos;
    public int pixelDistToDetect = 20;
    public bool fingerDown;
    public bool isRuning;
    public bool isStepping;
    public int stepNum;
    public float runStepSpacing = 0.3f;
    public bool canMove;
    public bool up;
    public bool isJumping;
    public bool comingDown;
    public Animator? playerObject;
    public bool tutorial;
    public bool tutorialMove;
    public bool tutorialMovedRight;
    public bool tutorialMovedLeft;
    public AudioSource foot1 = null!;
    public AudioSource foot2 = null!;
    public AudioSource foot3 = null!;
    public AudioSource foot4 = null!;

    /// <summary>Distance between the centres of two lanes; the middle lane is at x = 0.</summary>
    public float laneWidth = 2.5f;

    // Closer than this to its lane's centre the runner is put on it and the slide ends.
    private const float OnLane = 0.01f;

    private float _laneX;
    private bool _left;
    private bool _right;
    private long _requests;
    private long _leftAt;
    private long _rightAt;

    /// <summary>A move-left request is pending.</summary>
    public bool left
    {
        get => _left;
        set
        {
            _left = value;
            if (value) _leftAt = ++_requests;
        }
    }

    /// <summary>A move-right request is pending.</summary>
    public bool right
    {
        get => _right;
        set
        {
            _right = value;
            if (value) _rightAt = ++_requests;
        }
    }

    protected override void Start()
    {
        if (tutorial) tutorialMove = true;
        rb = GetComponent<Rigidbody>() ?? throw new InvalidOperationException("The player needs a rigid body.");
        gameManager = GameManager.gameManager ?? throw new InvalidOperationException("No run manager is registered.");
        playerObject = playerController.anim;
        TakeLaneHere();
    }

    /// <summary>The lane the runner heads for, by the x of its centre.</summary>
    public float LaneX => _laneX;

    /// <summary>Makes the lane nearest to the runner's x the one it holds, and ends any slide (after being put back).</summary>
    public void TakeLaneHere()
    {
        _laneX = MathF.Round(Transform.Position.X / laneWidth) * laneWidth;
        var body = rb ?? GetComponent<Rigidbody>();
        if (body is not null) body.Velocity = body.Velocity with { X = 0f };
    }

    protected override void Update()
    {
        var body = rb;
        if (isPause)
        {
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = Vector3.Zero;
            isRuning = false;
            levelDistance.canCount = false;
            return;
        }
        // A runner the tutorial holds at its hint stands still, so no distance is run there.
        levelDistance.canCount = !tutorial || tutorialMove;
        if (tutorial) TutorialStep(body);
        else RunStep(body);
        KeepToLane(body);
    }

    private void RunStep(Rigidbody body)
    {
        isRuning = true;
        Transform.Translate(new Vector3(0f, 0f, 1f) * Time.DeltaTime * moveSpeed);
        if (!canMove) return;

        var withSound = gameManager.soundEfOn_Off;
        if (!withSound)
        {
            foot1.Stop();
            foot2.Stop();
            foot3.Stop();
            foot4.Stop();
        }
        if (!isStepping && withSound) StartCoroutine(RunSound());

        KeepNewerRequest();
        if (left && !right && _laneX > LevelBoundary.leftSide)
        {
            left = false;
            Slide(body, -1f);
            return;
        }
        if (right && !left && _laneX < LevelBoundary.rightSide)
        {
            right = false;
            Slide(body, 1f);
        }
    }

    private void TutorialStep(Rigidbody body)
    {
        if (tutorialMove) Transform.Translate(new Vector3(0f, 0f, 1f) * Time.DeltaTime * moveSpeed);
        KeepNewerRequest();
        if (left && !right && _laneX > LevelBoundary.leftSide && !tutorialMovedLeft)
        {
            tutorialMovedLeft = true;
            tutorialMove = true;
            left = false;
            Slide(body, -1f);
            return;
        }
        if (right && !left && _laneX < LevelBoundary.rightSide && !tutorialMovedRight)
        {
            right = false;
            tutorialMove = true;
            tutorialMovedRight = true;
            Slide(body, 1f);
        }
    }

    // The bounds are tested on the lane the runner heads for, so a request mid-slide never aims past the outer lanes.
    private void Slide(Rigidbody body, float direction)
    {
        _laneX += direction * laneWidth;
        body.Velocity = new Vector3(direction * leftRightSpeed, 0f, 0f);
    }

    /// <summary>
    /// Steers the slide onto the lane's centre: the sideways speed is the distance left times the slide's rate
    /// (leftRightSpeed over one lane), so a fresh request starts at leftRightSpeed and eases in as the damping would.
    /// </summary>
    private void KeepToLane(Rigidbody body)
    {
        var gap = _laneX - Transform.Position.X;
        if (MathF.Abs(gap) <= OnLane)
        {
            if (gap != 0f) Transform.Position = Transform.Position with { X = _laneX };
            if (body.Velocity.X != 0f) body.Velocity = body.Velocity with { X = 0f };
            return;
        }
        body.Velocity = body.Velocity with { X = gap * leftRightSpeed / laneWidth };
    }

    /// <summary>Two opposite requests would block each other for good; the later one is what the player meant.</summary>
    private void KeepNewerRequest()
    {
        if (!_left || !_right) return;
        if (_leftAt > _rightAt) _right = false;
        else _left = false;
    }

    public void SpeedUp()
    {
        moveSpeed += 0.001f;
        levelDistance.SpeedUp();
    }

    public IEnumerator<Wait> RunSound()
    {
        if (isRuning && !isStepping && gameManager.soundEfOn_Off)
        {
            isStepping = true;
            stepNum = World.Random.Range(1, 5);
            var step = stepNum switch
            {
                1 => foot1,
                2 => foot2,
                3 => foot3,
                _ => foot4,
            };
            step.Play();
        }
        yield return Wait.Seconds(runStepSpacing);
        isStepping = false;
    }

    public IEnumerator<Wait> JumpSequence()
    {
        yield return Wait.Seconds(1);
        comingDown = true;
        yield return Wait.Seconds(1);
        isJumping = false;
        comingDown = false;
        playerController.ResetPlayerMold();
    }
}
