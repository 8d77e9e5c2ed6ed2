/*
 * Builds the run choice, credits and invitation panels once, storing each in a field of the menu
 * controller whose toggle methods then open and close it. The privacy notice works apart from the
 * controller: it adds its own listener to the button that MainPage made, so MainPage.Build must
 * run before Build does, and the area must be a child of the object holding that button.
 * PageNotice is the shared builder for such notices and leaves opening them to its caller.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The small panels: the day-or-night choice, credits, and the invitation.</summary>
internal static class InfoPanels
{
    public static void Build(UiKit ui, GameObject area, MainMenuFunction menu)
    {
        var run = ui.Panel(area, "RunTimeMenu", new Vector2(620f, 300f));
        menu.runTimeMenu = run;
        ui.Text(run, "Heading", "run_choose", new Vector2(0.5f, 0f), new Vector2(500f, 60f), new Vector2(0f, 20f), 40f);
        ui.Close(run, menu.RunMenu);
        // Each button is 240 wide and centred 140 to one side, so the pair spans -260 to -20 and
        // 20 to 260, leaving 40 between them.
        ui.Button(run, "DayButton", "run_day", new Vector2(0.5f, 1f), new Vector2(240f, 110f), new Vector2(-140f, -50f), menu.DayRun,
            Color.FromBytes(255, 200, 70));
        ui.Button(run, "NightButton", "run_night", new Vector2(0.5f, 1f), new Vector2(240f, 110f), new Vector2(140f, -50f), menu.NightRun,
            Color.FromBytes(70, 80, 170));

        var credits = ui.Panel(area, "CreditMenu", new Vector2(640f, 460f));
        menu.CreditMenu = credits;
        ui.Text(credits, "Heading", "menu_credits", new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 20f), 44f);
        ui.Close(credits, menu.Creds);
        ui.Text(credits, "Body", "credits_body", UiKit.Centre, new Vector2(560f, 300f), new Vector2(0f, 30f), 28f);

        var invite = ui.Panel(area, "InviteMenu", new Vector2(700f, 340f));
        menu.inviteMenu = invite;
        ui.Text(invite, "Heading", "invite_title", new Vector2(0.5f, 0f), new Vector2(500f, 60f), new Vector2(0f, 20f), 40f);
        ui.Close(invite, menu.InviteMenu);
        var inviter = invite.AddComponent<InivteMenu>();
        var message = ui.Text(invite, "InviteText", "invite_message", UiKit.Centre, new Vector2(620f, 100f), new Vector2(0f, -24f), 26f);
        var copied = invite.AddComponent<TimedNotice>();
        // The copy button is 60 high and ends 24 above the panel's bottom, so its top is at 84;
        // this notice ends at 96, 12 clear of it.
        copied.notice = ui.Text(invite, "CopiedNotice", "invite_copied", new Vector2(0.5f, 1f), new Vector2(300f, 36f),
            new Vector2(0f, -96f), 26f).GameObject;
        copied.notice.GetComponent<Label>()!.Color = Color.FromBytes(130, 230, 140);
        copied.notice.SetActive(false);
        ui.Button(invite, "CopyButton", "invite_copy", new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(0f, -24f),
            () =>
            {
                // The label is read at the press, not when the panel is built, so the clipboard
                // gets the wording the player sees at that moment.
                inviter.CopyToClipboard(message);
                copied.Show();
            });

        PrivacyNotice(ui, area, menu);
    }

    /// <summary>
    /// Beside opening the privacy page in the browser, the privacy button shows where the page lies, so a player
    /// whose machine has no browser to open it can still find and read it.
    /// </summary>
    private static void PrivacyNotice(UiKit ui, GameObject area, MainMenuFunction menu)
    {
        var (notice, where) = PageNotice(ui, area, "PrivacyNotice", "privacy_title", "privacy_where");
        where.Text = MenuBuildSettings.PrivacyPolicyPath;
        // The button is a sibling of the area, found by the shared name constant; renaming or
        // moving it breaks this lookup.
        var button = area.Transform.Parent?.Find(MainPage.PrivacyButtonName)?.GameObject.GetComponent<Button>();
        // This is added beside the menu's own click handler, so one press both opens the page and
        // shows the notice.
        SceneField.Get(button, MainPage.PrivacyButtonName).OnClick.AddListener(() => notice.SetActive(true));
    }

    /// <summary>A panel that says a page opens in the browser and, on its "PageLocation" label, where the page lies.</summary>
    public static (GameObject Panel, Label Location) PageNotice(UiKit ui, GameObject area, string name, string titleKey, string bodyKey)
    {
        var notice = ui.Panel(area, name, new Vector2(680f, 300f));
        ui.Text(notice, "Heading", titleKey, new Vector2(0.5f, 0f), new Vector2(520f, 60f), new Vector2(0f, 20f), 40f);
        // Closing sets the state outright instead of inverting it, matching an opener that uses
        // SetActive(true): pressing that opener twice leaves the notice open.
        ui.Close(notice, () => notice.SetActive(false));
        ui.Text(notice, "Body", bodyKey, UiKit.Centre, new Vector2(620f, 90f), new Vector2(0f, -6f), 24f);
        var where = ui.Field(notice, "PageLocation", new Vector2(0.5f, 1f), new Vector2(640f, 84f), new Vector2(0f, -20f), 30f);
        where.Color = Color.FromBytes(255, 220, 120);
        return (notice, where);
    }
}
