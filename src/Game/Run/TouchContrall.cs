/*
 * Builds the action set in code and gives typed access to it. The constructor first has Define
 * create the map, its actions and their bindings, then looks each one up by name and keeps it in a
 * readonly field. Nothing is enabled during construction, so the owner calls Enable before use and
 * Dispose at the end. Touch offers the same actions through a small wrapper that can also switch
 * the map alone.
 */
namespace YelkRun.Run;

/// <summary>
/// The game's action set: the map "Touch" with the primary touch, the back key and the two move actions. Every
/// instance builds its own set, with its own enabled state.
/// </summary>
public sealed class TouchContrall : IDisposable
{
    public readonly InputActionAsset asset;
    public readonly InputActionMap m_Touch;
    public readonly InputAction m_Touch_PrimaryContact;
    public readonly InputAction m_Touch_PrimaryPosition;
    public readonly InputAction m_Touch_Esc;
    public readonly InputAction m_Touch_MoveLeft;
    public readonly InputAction m_Touch_MoveRight;

    public TouchContrall(InputSystem input)
    {
        asset = Define(input);
        // Has to come before the Action calls below, which search this map.
        m_Touch = asset.FindActionMap("Touch") ?? throw Missing("Touch");
        m_Touch_PrimaryContact = Action("PrimaryContact");
        m_Touch_PrimaryPosition = Action("PrimaryPosition");
        m_Touch_Esc = Action("Esc");
        m_Touch_MoveLeft = Action("MoveLeft");
        m_Touch_MoveRight = Action("MoveRight");
    }

    /// <summary>
    /// A name that differs from the one in Define throws here, during construction, so the action
    /// fields are never null afterwards.
    /// </summary>
    private InputAction Action(string name) => m_Touch.FindAction(name) ?? throw Missing(name);

    private static KeyNotFoundException Missing(string name) => new($"The action set has no '{name}'.");

    private static InputActionAsset Define(InputSystem input)
    {
        var set = new InputActionAsset(input, "TouchContrall");
        // The ids are fixed literals, so they are the same in every instance and a lookup by id
        // gives the matching action in each.
        var map = set.AddActionMap("Touch", new Guid("5f0c1a52-6a3e-4d1e-9b8a-1c2d3e4f5a01"));
        // Contact and position are separate actions: one reports the press, the other supplies the
        // Vector2 to read for it.
        map.AddAction("PrimaryContact", InputActionType.PassThrough, "Button", pressInteraction: true,
                new Guid("5f0c1a52-6a3e-4d1e-9b8a-1c2d3e4f5a02"))
            .AddBinding(InputControl.PrimaryTouchPress);
        map.AddAction("PrimaryPosition", InputActionType.PassThrough, "Vector2", pressInteraction: false,
                new Guid("5f0c1a52-6a3e-4d1e-9b8a-1c2d3e4f5a03"))
            .AddBinding(InputControl.PrimaryTouchPosition);
        // Four controls share one action, so a listener handles the escape key and the back
        // buttons alike.
        map.AddAction("Esc", InputActionType.Button, "", pressInteraction: false,
                new Guid("5f0c1a52-6a3e-4d1e-9b8a-1c2d3e4f5a04"))
            .AddBinding(InputControl.KeyboardEscape)
            .AddBinding(InputControl.AndroidGamepadBack)
            .AddBinding(InputControl.HidBack)
            .AddBinding(InputControl.AnyBack);
        // MoveLeft and MoveRight mirror each other: a letter key, an arrow key, the d-pad and the
        // left stick. Change them together to keep both directions reachable on each device.
        map.AddAction("MoveLeft", InputActionType.Button, "Button", pressInteraction: true,
                new Guid("5f0c1a52-6a3e-4d1e-9b8a-1c2d3e4f5a05"))
            .AddBinding(InputControl.KeyboardA)
            .AddBinding(InputControl.KeyboardLeftArrow)
            .AddBinding(InputControl.GamepadDpadLeft)
            .AddBinding(InputControl.GamepadLeftStickLeft);
        map.AddAction("MoveRight", InputActionType.Button, "Button", pressInteraction: true,
                new Guid("5f0c1a52-6a3e-4d1e-9b8a-1c2d3e4f5a06"))
            .AddBinding(InputControl.KeyboardD)
            .AddBinding(InputControl.KeyboardRightArrow)
            .AddBinding(InputControl.GamepadDpadRight)
            .AddBinding(InputControl.GamepadLeftStickRight);
        return set;
    }

    /// <summary>The "Touch" map with one property per action.</summary>
    public TouchActions Touch => new(this);

    /// <summary>
    /// Evaluated anew on each enumeration, in the order of the actions; as defined here it yields
    /// 14 controls: 1 + 1 + 4 + 4 + 4.
    /// </summary>
    public IEnumerable<InputControl> Bindings => m_Touch.Actions.SelectMany(action => action.Bindings);

    public bool Enabled => asset.Enabled;

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>
    /// Searches the whole asset by name or id and leaves the choice between null and an exception
    /// to the caller, unlike the private Action, which throws on a missing name.
    /// </summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false) =>
        asset.FindAction(nameOrId, throwIfNotFound);

    /// <summary>
    /// Disposes the asset that owns the map and actions, so references taken from this object
    /// should not be used afterwards.
    /// </summary>
    public void Dispose() => asset.Dispose();

    /// <summary>
    /// Holds only a reference to its wrapper, so every copy acts on the same map and enabling one
    /// enables it for all. A default value has no wrapper, and its members throw a
    /// NullReferenceException; get it through Touch.
    /// </summary>
    public readonly struct TouchActions(TouchContrall wrapper)
    {
        public InputAction PrimaryContact => wrapper.m_Touch_PrimaryContact;
        public InputAction PrimaryPosition => wrapper.m_Touch_PrimaryPosition;
        public InputAction Esc => wrapper.m_Touch_Esc;
        public InputAction MoveLeft => wrapper.m_Touch_MoveLeft;
        public InputAction MoveRight => wrapper.m_Touch_MoveRight;
        public InputActionMap Get() => wrapper.m_Touch;
        /// <summary>
        /// Switches only this map, while the outer Enable goes through the whole asset.
        /// </summary>
        public void Enable() => wrapper.m_Touch.Enable();
        public void Disable() => wrapper.m_Touch.Disable();
        public bool Enabled => wrapper.m_Touch.Enabled;
    }
}
