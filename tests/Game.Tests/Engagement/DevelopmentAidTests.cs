#if DEVELOPMENT_BUILD
using System.Text;
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Tests.Engagement;

public sealed class DevelopmentAidTests
{
    [Fact]
    public void Each_enabling_of_the_dump_rewrites_the_file_as_utf8_without_a_byte_order_mark()
    {
        using var game = new EngagementWorld(world =>
        {
            world.CreateObject("Canvas").AddComponent<Canvas>();
            world.CreateObject("Dump").AddComponent<UIHierarchyLogger>();
        });
        var path = Path.Combine(game.DataFolder, UIHierarchyLogger.FileName);
        var dumper = game.World.Objects.Single(o => o.Name == "Dump");

        game.World.CreateObject("Later Canvas").AddComponent<Canvas>();
        dumper.SetActive(false);
        dumper.SetActive(true);

        var bytes = File.ReadAllBytes(path);
        Assert.NotEqual(Encoding.UTF8.Preamble.ToArray(), bytes.Take(3));
        Assert.Equal(UiHierarchyDump.Build(game.World), Encoding.UTF8.GetString(bytes));
        Assert.Equal(2, game.Messages.Count(m => m == "UI Hierarchy saved to: " + path));
    }

    [Fact]
    public void The_store_screenshots_are_asked_for_together_five_seconds_after_the_start()
    {
        var captured = new List<(long Frame, string Path)>();
        using var game = new EngagementWorld(world => world.CreateObject("Shots").AddComponent<sceenshoot>());
        game.Loop.CaptureWriter = path =>
        {
            captured.Add((game.World.Clock.Frame, path));
            return true;
        };

        game.StepSeconds(4.9);
        Assert.Empty(captured);
        game.StepSeconds(0.2);

        var stamped = Path.Combine(game.DataFolder, "Screenshot_20250302_140307.png");
        Assert.Equal([Path.Combine(game.DataFolder, "Yelk Run ipad 12.9 dis Screen Shoot.png"), stamped], captured.Select(c => c.Path));
        Assert.Single(captured.Select(c => c.Frame).Distinct());
        Assert.Contains("Takeing Yelk Run Screen Shoot", game.Messages);
        Assert.Contains("Screenshot saved to: " + stamped, game.Messages);
    }
}
#endif
