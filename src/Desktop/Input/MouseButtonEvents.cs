using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Desktop.Input;

/// <summary>
/// Every press and release of a mouse button the window receives, in order, with the pointer's position at the
/// time. raylib keeps only each button's state at a frame, which loses a click pressed and released between two
/// frames (a touchpad's tap-to-click); so this sits in the window's mouse button callback, in front of raylib's own,
/// which it still calls. Made once the window is open; disposing it hands the callback back to raylib.
/// </summary>
internal sealed unsafe class MouseButtonEvents : IDisposable
{
    private static MouseButtonEvents? _listening;

    private readonly List<MouseButtonEvent> _queued = new(8);
    private readonly List<MouseButtonEvent> _frame = new(8);
    private readonly delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> _setCallback;
    private readonly nint _window;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;

    public MouseButtonEvents(Log log)
    {
        var (setter, problem) = RaylibInternals.Find("glfwSetMouseButtonCallback");
        _window = (nint)Raylib.GetWindowHandle();
        if (setter == 0 || _window == 0 || _listening is not null)
        {
            log.Warning($"Clicks are read once a frame, so one pressed and released between two frames is missed: {problem ?? "the window's mouse callback is taken"}");
            return;
        }
        _setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        _listening = this;
        _raylibCallback = _setCallback(_window, &OnButton);
    }

    /// <summary>Whether presses and releases are seen one by one; if not, only each frame's button state is.</summary>
    public bool Listening => ReferenceEquals(_listening, this);

    /// <summary>The presses and releases since the last frame, in order; valid until the next <see cref="Read"/>.</summary>
    public IReadOnlyList<MouseButtonEvent> Frame => _frame;

    /// <summary>Takes the events queued since the last frame; raylib delivers them while it polls, at the end of a frame.</summary>
    public void Read()
    {
        _frame.Clear();
        _frame.AddRange(_queued);
        _queued.Clear();
    }

    public void Dispose()
    {
        if (!Listening) return;
        _setCallback(_window, _raylibCallback);
        _listening = null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        var listening = _listening;
        if (listening is null) return;
        if (listening._raylibCallback is not null) listening._raylibCallback(window, button, action, mods);
        // GLFW reports 1 for a press and 0 for a release.
        if (action is 0 or 1) listening._queued.Add(new MouseButtonEvent((MouseButton)button, action == 1, Raylib.GetMousePosition()));
    }
}
