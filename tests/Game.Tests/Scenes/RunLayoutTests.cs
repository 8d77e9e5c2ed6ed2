using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;
using static YelkRun.Tests.Scenes.LayoutFaults;

namespace YelkRun.Tests.Scenes;

/// <summary>
/// Lays out the run's screens (the running display with its offers, the tutorial hint, pause, settings, the crash
/// screen in each of its forms and the report form) in every language at the three window sizes, and lists every
/// text drawn below a readable size or spilling out of its box, and every drawn part lying on another, outside its
/// panel or outside the window.
/// </summary>
public sealed class RunLayoutTests
{
    /// <summary>What shows together: a panel with the parts placed on it, and the parts shown beside it.</summary>
    private sealed record Screen(string Name, GameObject? Panel, GameObject[] OnPanel, GameObject[] Beside);

    public static TheoryData<string, int, int> Windows() => LayoutTests.Windows();

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_run_screen_draws_its_texts_readable_and_its_parts_apart(string code, int width, int height)
    {
        using var run = new RunWorld();
        var screens = Screens(run);
        var toggled = screens.SelectMany(screen => screen.OnPanel.Concat(screen.Beside).Append(screen.Panel)).OfType<GameObject>()
            .Distinct().ToList();
        // Everything shows while the language changes, so each text is the language's and in its font.
        foreach (var part in toggled) part.SetActive(true);
        run.World.Localization.SelectedLocale = GameLocales.Locales.Single(locale => locale.Code == code);
        (run.World.Screen.Width, run.World.Screen.Height) = (width, height);
        run.Step(3);

        var faults = new List<string>();
        foreach (var screen in screens)
        {
            foreach (var part in toggled) part.SetActive(false);
            foreach (var part in screen.OnPanel.Concat(screen.Beside).Append(screen.Panel).OfType<GameObject>()) part.SetActive(true);
            Check(run.World.Screen, screen, faults);
        }

        foreach (var part in toggled) part.SetActive(false);
        run.Manager.curnertCount.SetActive(true);
        run.Manager.OpenRepoter();
        run.Seconds(3);
        var report = run.Manager.userReporting;
        Assert.True(report.m_userReportForm?.ActiveInHierarchy);
        Check(run.World.Screen, new Screen("report form", report.m_boxPicture!.GameObject, [], RunDisplay(run)), faults);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static List<Screen> Screens(RunWorld run)
    {
        var (gm, inventory, ads) = (run.Manager, run.Inventory, run.Manager.ads);
        var display = RunDisplay(run);
        var hand = SceneObject(run, "Hint Hand");
        var crash = new[] { gm.endRan, gm.endCoin, gm.reStartButten };
        return
        [
            new Screen("running", null, [],
            [
                .. display, inventory.magnetPic!, inventory.x2CoinPic!, inventory.doubleCoinsButton!, inventory.magnetButton!,
                ads.heartAdButton.GameObject, ads.doubleCoinsButton.GameObject, SceneObject(run, "Picked Up Text"),
            ]),
            new Screen("tutorial", null, [], [.. display, hand, SceneObject(run, "Fingertip"), SceneObject(run, "Hint Ready")]),
            new Screen("paused", gm.pauseMenu, [], display),
            new Screen("settings", gm.settingMenu, [], display),
            new Screen("crash with a heart", gm.endSen, [gm.CanKeepPlayingText, gm.heartButton, .. crash], display[1..]),
            new Screen("crash with an advertisement", gm.endSen, [gm.over, ads.resetHeartAdButton.GameObject, .. crash], display[1..]),
            new Screen("crash, ready to go on", gm.endSen, [gm.over, gm.resumeButton, gm.endRan, gm.endCoin], display[1..]),
        ];
    }

    /// <summary>The run display and the buttons always in the window's top corners.</summary>
    private static GameObject[] RunDisplay(RunWorld run) =>
        [run.Manager.curnertCount, SceneObject(run, "Pause Button"), SceneObject(run, "Report Button")];

    private static GameObject SceneObject(RunWorld run, string name) => run.World.Objects.Single(o => o.Name == name && !o.IsDestroyed);

    private static void Check(ScreenInfo screen, Screen shown, List<string> faults)
    {
        var where = $"{shown.Name} at {screen.Width}x{screen.Height}";
        var window = new UiBox(0f, 0f, screen.Width, screen.Height);
        var drawn = new List<(GameObject Part, UiBox Box, bool OnPanel)>();
        if (shown.Panel is { } panel)
        {
            CheckTexts(screen, panel, faults, where);
            drawn.AddRange(Drawn(panel).Select(part => (part, UiLayout.ScreenBox(part, screen), true)));
            drawn.Add((panel, UiLayout.ScreenBox(panel, screen), false));
        }
        foreach (var (part, onPanel) in shown.OnPanel.Select(part => (part, true)).Concat(shown.Beside.Select(part => (part, false))))
        {
            CheckTexts(screen, part, faults, where);
            drawn.AddRange(Drawn(part).Prepend(part).Where(Draws).Where(inner => drawn.All(known => known.Part != inner))
                .Select(inner => (inner, UiLayout.ScreenBox(inner, screen), onPanel)));
        }
        var panelBox = shown.Panel is null ? window : UiLayout.ScreenBox(shown.Panel, screen);
        for (var i = 0; i < drawn.Count; i++)
        {
            var (part, box, onPanel) = drawn[i];
            if (!Inside(window, box)) faults.Add($"{where}: {part.Name} lies outside the window");
            else if (onPanel && !Inside(panelBox, box)) faults.Add($"{where}: {part.Name} lies outside its panel");
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var other = drawn[j].Part;
                var onThePanel = (onPanel && other == shown.Panel) || (drawn[j].OnPanel && part == shown.Panel);
                if (Overlap(box, drawn[j].Box) && !Within(part, other) && !Within(other, part) && !onThePanel && !Pieces(part, other))
                    faults.Add($"{where}: {part.Name} lies on {other.Name}");
            }
        }
    }

    /// <summary>Every shown object below the parent that draws a picture or a text.</summary>
    private static IEnumerable<GameObject> Drawn(GameObject parent) =>
        Controls(parent).SelectMany(control => Drawn(control).Prepend(control));

    private static bool Draws(GameObject part) => part.GetComponent<Image>() is not null || part.GetComponent<Label>() is { Text.Length: > 0 };

    /// <summary>Two text-less pieces of one drawn part, as an icon is drawn from several shapes.</summary>
    private static bool Pieces(GameObject a, GameObject b) =>
        a.GetComponent<Label>() is null && b.GetComponent<Label>() is null &&
        a.Transform.Parent is { } parent && Draws(parent.GameObject) && Within(b, parent.GameObject);

    private static bool Within(GameObject part, GameObject holder)
    {
        for (var at = part.Transform.Parent; at is not null; at = at.Parent)
        {
            if (at.GameObject == holder) return true;
        }
        return false;
    }
}
