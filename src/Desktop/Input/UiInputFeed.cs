using Raylib_cs;
using YelkRun.Engine.UI;

namespace YelkRun.Desktop.Input;

/// <summary>Hands the UI the mouse as its pointer and the typed text and editing keys, once a frame.</summary>
internal static class UiInputFeed
{
    public static void Feed(UiSystem ui, KeyPresses keys, MouseButtonEvents mouse)
    {
        // Each press and release where it happened, so a click between two frames still clicks; then where it is now.
        for (var i = 0; i < mouse.Frame.Count; i++)
        {
            var change = mouse.Frame[i];
            if (change.Button == MouseButton.Left) ui.SetPointer(change.Position.X, change.Position.Y, change.Down);
        }
        var position = Raylib.GetMousePosition();
        ui.SetPointer(position.X, position.Y, Raylib.IsMouseButtonDown(MouseButton.Left));

        // Raylib queues characters apart from keys, so within one frame the text goes before the editing keys.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) ui.Type(c);
        var backspaces = keys.Count(KeyboardKey.Backspace) + (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0);
        for (var i = 0; i < backspaces; i++) ui.PressBackspace();
        if (keys.Count(KeyboardKey.Enter) + keys.Count(KeyboardKey.KpEnter) > 0) ui.PressEnter();
    }
}
