using YelkRun.Engine.Input;
using YelkRun.Engine.Rendering;

namespace YelkRun.Menu;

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
        // While typing, the back key ends the edit (as a phone's hides its keyboard) instead of quitting.
        if (World.Ui.Focused is not null)
        {
            World.Ui.Unfocus();
            return;
        }
        // A report being written is not thrown away with the game; the form's own buttons close it first.
        if (World.FindObjectOfType<UserReport>() is { m_userReportForm: { ActiveInHierarchy: true } }) return;
        SceneField.Get(mainMenuFunction, nameof(mainMenuFunction)).Quit();
    }

    public void ReStart() => SceneField.Get(mainMenuFunction, nameof(mainMenuFunction)).Quit();
}
