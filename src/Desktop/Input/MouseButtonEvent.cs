using System.Numerics;
using Raylib_cs;

namespace YelkRun.Desktop.Input;

/// <summary>One press or release of a mouse button, where the pointer was (window pixels from the top-left).</summary>
internal readonly record struct MouseButtonEvent(MouseButton Button, bool Down, Vector2 Position);
