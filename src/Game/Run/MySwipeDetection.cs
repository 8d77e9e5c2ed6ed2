/*
 * Turns touch and key events into requests on PlayerMove, which applies and clears them in its own
 * Update. SwipeStart stores where and when a touch began; SwipeEnd stores the end and runs
 * DetectSwipe, which checks length, duration and angle before setting a request. Awake must find
 * the input manager before OnEnable subscribes to it.
 */
namespace YelkRun.Run;

/// <summary>
/// Listens to the input manager, recognises a horizontal swipe and sets the player's left or right request; the
/// move keys set the requests directly.
/// </summary>
public sealed class MySwipeDetection : Behaviour
{
    public float minimumDistance = 0.2f;
    public float maximumTime = 100f;
    /// <summary>
    /// Least cosine between the swipe and the x axis: 0.9 accepts about 25 degrees to either side
    /// of horizontal.
    /// </summary>
    public float directionThreshold = 0.9f;
    private InputManager _inputManager = null!;
    private Vector2 startPosition;
    private float startTime;
    private Vector2 endPosition;
    private float endTime;
    public GameManager gameManager = null!;
    public PlayerMove playerMove = null!;

    protected override void Awake() => _inputManager = Singleton<InputManager>.Instance(World);

    protected override void OnEnable()
    {
        _inputManager.OnStartTouch += SwipeStart;
        _inputManager.OnEndTouch += SwipeEnd;
        _inputManager.OnMoveLeft += MoveLeft;
        _inputManager.OnMoveRight += MoveRight;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable, so enabling again does not leave a handler subscribed twice.
        _inputManager.OnStartTouch -= SwipeStart;
        _inputManager.OnEndTouch -= SwipeEnd;
        _inputManager.OnMoveLeft -= MoveLeft;
        _inputManager.OnMoveRight -= MoveRight;
    }

    protected override void Start() =>
        gameManager = FindWithTag("GameManager")?.GetComponent<GameManager>() ??
                      throw new InvalidOperationException("No object tagged GameManager holds a run manager.");

    protected override void Update()
    {
        if (!gameManager.isPause) return;
        // A touch that spans a paused frame is measured from the origin at time 0.
        startPosition = Vector2.Zero;
        endPosition = Vector2.Zero;
        startTime = 0f;
        endTime = 0f;
    }

    public void SwipeStart(Vector2 position, float time)
    {
        startPosition = position;
        startTime = time;
    }

    public void SwipeEnd(Vector2 position, float time)
    {
        endPosition = position;
        endTime = time;
        DetectSwipe();
    }

    private void DetectSwipe()
    {
        // Points from the end back to the start: a touch from (0, 0) to (1, 0) gives the direction
        // (-1, 0), which sets left.
        var travel = startPosition - endPosition;
        // With a positive minimum this also drops a touch that did not move, whose zero travel
        // could not be normalised.
        if (travel.Length() < minimumDistance || endTime - startTime > maximumTime) return;
        var direction = Vector2.Normalize(travel);
        if (Vector2.Dot(direction, -Vector2.UnitX) > directionThreshold) playerMove.left = true;
        else if (Vector2.Dot(direction, Vector2.UnitX) > directionThreshold) playerMove.right = true;
    }

    /// <summary>
    /// Keys skip the distance, time and angle checks; the time argument is not used.
    /// </summary>
    public void MoveLeft(float time) => playerMove.left = true;

    public void MoveRight(float time) => playerMove.right = true;
}
