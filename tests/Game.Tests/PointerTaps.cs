using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Tests;

/// <summary>
/// Presses and releases the pointer over an object's middle through the UI system, one frame each, then runs one
/// more frame, so that what the tap started (a sequence's next step, a scene load) has had its frame.
/// </summary>
internal static class PointerTaps
{
    public static void Tap(HeadlessLoop loop, GameObject target)
    {
        var world = loop.World;
        var box = UiLayout.ScreenBox(target, world.Screen);
        var (x, y) = (box.X + box.Width / 2f, box.Y + box.Height / 2f);
        world.Ui.SetPointer(x, y, down: true);
        loop.Step();
        world.Ui.SetPointer(x, y, down: false);
        loop.Step(2);
    }
}
