/*
 * Builds two small canvases in a test world and compares the whole text dump, line breaks
 * included, so a change in order, indentation or wording fails the test.
 */
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Engagement;

public sealed class UiHierarchyDumpTests
{
    [Fact]
    public void An_inactive_canvas_lists_its_picture_and_its_label_without_a_font()
    {
        using var game = new EngagementWorld(world =>
        {
            var canvas = world.CreateObject("Hidden Canvas");
            canvas.AddComponent<Canvas>();
            world.CreateObject("Picture", canvas.Transform).AddComponent<Image>();
            world.CreateObject("Caption", canvas.Transform).AddComponent<Label>();
            // Deactivates just the canvas object, yet its children must read active=False while
            // every component stays enabled=True. The second canvas is the reverse: its component
            // is disabled, so Title stays active. The two labels cover a missing and a named font.
            canvas.SetActive(false);
            var shown = world.CreateObject("Shown Canvas");
            shown.AddComponent<Canvas>().Enabled = false;
            world.CreateObject("Title", shown.Transform).AddComponent<Label>().Font = new FontAsset("Latin", []);
        });

        var n = Environment.NewLine;
        Assert.Equal(
            $"=== UI Hierarchy Dump ==={n}" +
            $"Canvas: Hidden Canvas (enabled=True, worldCamera=){n}" +
            $"  Image: Picture (active=False, enabled=True){n}" +
            $"  Label: Caption (active=False, enabled=True){n}" +
            $"    TMP Font: NULL{n}" +
            $"Canvas: Shown Canvas (enabled=False, worldCamera=){n}" +
            $"  Label: Title (active=True, enabled=True){n}" +
            $"    TMP Font: Latin{n}",
            UiHierarchyDump.Build(game.World));
    }
}
