using YelkRun.Platform.Input;
using YelkRun.Platform.Rendering;

namespace YelkRun;

/// <summary>
/// The menu's back key: escape, a gamepad's back button or a phone's back key saves and quits. It shares the input
/// manager's single-instance slot but never fills it.
/// </summary>
public sealed class MenuInputManager : Singleton<InputManager>
{
    public TouchContrall touchControls = null!;
    public Camera? cam;
    public MainMenuFunction? mainMenuFunction;

    public override int ExecutionOrder => -1;

    protected override void Awake()
    {
        touchControls = new TouchContrall(World.Input);
        cam = Camera.FindMain(World);
    }

    protected override void OnEnable()
    {
        touchControls.Enable();
        touchControls.Touch.Esc.Performed += OnEscPressed;
    }

    protected override void OnDisable()
    {
        touchControls.Touch.Esc.Performed -= OnEscPressed;
        touchControls.Disable();
    }

    public void OnEscPressed(InputActionContext context)
    {
        Log.Info("Back/Escape pressed");
        SceneField.Get(mainMenuFunction, nameof(mainMenuFunction)).Quit();
    }

    public void ReStart() => SceneField.Get(mainMenuFunction, nameof(mainMenuFunction)).Quit();
}
