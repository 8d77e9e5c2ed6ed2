/*
 * Fills the menu canvas with the run-time choice, the credits and the invitation. Each panel's
 * object is stored in a field of the menu object, and its close button calls a method of that same
 * object, so opening and closing stay with the menu. Only the invitation carries a component of
 * its own, which does the copying.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>The small panels: the day-or-night choice, credits, and the invitation.</summary>
internal static class InfoPanels
{
    public static void Build(UiKit ui, GameObject canvas, MainMenuFunction menu)
    {
        var run = ui.Panel(canvas, "RunTimeMenu", new Vector2(620f, 300f));
        menu.runTimeMenu = run;
        ui.Text(run, "Heading", "run_choose", new Vector2(0.5f, 0f), new Vector2(500f, 60f), new Vector2(0f, 20f), 40f);
        ui.Close(run, menu.RunMenu);
        // Measured from the panel's middle, this 240 wide button centred at -140 spans -260 to -20
        // and the night button 20 to 260, which leaves a gap of 40.
        ui.Button(run, "DayButton", "run_day", new Vector2(0.5f, 1f), new Vector2(240f, 110f), new Vector2(-140f, -50f), menu.DayRun,
            Color.FromBytes(255, 200, 70));
        ui.Button(run, "NightButton", "run_night", new Vector2(0.5f, 1f), new Vector2(240f, 110f), new Vector2(140f, -50f), menu.NightRun,
            Color.FromBytes(70, 80, 170));

        var credits = ui.Panel(canvas, "CreditMenu", new Vector2(640f, 460f));
        menu.CreditMenu = credits;
        ui.Text(credits, "Heading", "menu_credits", new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 20f), 44f);
        ui.Close(credits, menu.Creds);
        ui.Text(credits, "Body", "credits_body", UiKit.Centre, new Vector2(560f, 300f), new Vector2(0f, 30f), 28f);

        var invite = ui.Panel(canvas, "InviteMenu", new Vector2(700f, 340f));
        menu.inviteMenu = invite;
        ui.Text(invite, "Heading", "invite_title", new Vector2(0.5f, 0f), new Vector2(500f, 60f), new Vector2(0f, 20f), 40f);
        ui.Close(invite, menu.InviteMenu);
        var inviter = invite.AddComponent<InivteMenu>();
        var message = ui.Text(invite, "InviteText", "invite_message", UiKit.Centre, new Vector2(620f, 120f), new Vector2(0f, -10f), 26f);
        // The label is handed over at the click, so the component works from the label as it is
        // then, not from a text fixed at build time.
        ui.Button(invite, "CopyButton", "invite_copy", new Vector2(0.5f, 1f), new Vector2(220f, 60f), new Vector2(0f, -24f),
            () => inviter.CopyToClipboard(message));

    }
}
