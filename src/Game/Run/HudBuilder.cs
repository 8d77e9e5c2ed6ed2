/*
 * Builds the interface in code once per call of Build and keeps no reference itself: the objects
 * and labels it makes are handed to fields of the managers passed in, which are what later code
 * works through. Build runs the private methods in turn, and the error panel has to come before
 * the two steps that read gm.errorMenu and gm.errorPefabe. Panels that appear later are created
 * whole and then switched off, so showing one is a matter of SetActive. Button handlers read the
 * manager's fields when pressed, not when built, so a button may be created before the panel it
 * acts on.
 */
namespace YelkRun.Run;

/// <summary>
/// The run scene's interface: the run display, pause and settings panels, countdown signs, end screen, fade, error
/// panel and the tutorial's hint hand; its controls are bound to the run manager. The power-up parts come from
/// <see cref="PickupHudBuilder"/>.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y running downward: (0.5, 0) is the middle of the
    /// top edge, and a larger y offset places a row lower.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopCenter = new(0.5f, 0f);

    /// <summary>
    /// Derived from the report form's order rather than written as a number, so a change to that
    /// order keeps the fade above it. The HUD canvas itself sits at 0.
    /// </summary>
    public const int FadeSortOrder = RunReportForm.SortOrder + 10;

    /// <summary>
    /// The managers must exist before this call, because their fields are filled and their methods
    /// bound here. The tutorial's object must also carry a PlayerMove, which HintHand looks up.
    /// </summary>
    public static void Build(World world, GameManager gm, LevelDistance distance, LevelStarter starter, PlayerTutoral tutorial,
        InventoryManager inventory, CoinManager coins)
    {
        var canvas = UiKit.Canvas(world, "HUD", 0).Transform;
        RunDisplay(world, canvas, gm, distance, coins);
        var banner = PickupHudBuilder.Build(world, canvas, inventory);
        // A symbol every language reads alike.
        UiKit.Button(world, "Pause Button", canvas, "", new Vector2(1f, 0f), new Vector2(90f, 70f), new Vector2(-20f, 20f),
            () =>
            {
                // Pausing is toggled from a state where the pause panel, not the settings, is
                // showing. With the settings open, a press first swaps the panels back and then
                // toggles the pause; without the swap the settings panel would be left active. The
                // check is needed because BackToPause would otherwise call SettingsMenu while the
                // settings are closed.
                if (gm.settingMenu.ActiveSelf) BackToPause(gm);
                gm.PauseUnPause();
            }).GetComponent<Label>()!.Text = "II";
        PausePanel(world, canvas, gm);
        SettingsPanel(world, canvas, gm);
        CountdownSigns(world, canvas, starter);
        EndScreen(world, canvas, gm, distance, inventory, coins);
        HintHand(world, canvas, tutorial);
        ErrorPanel(world, canvas, gm);
        // The inventory shares the run manager's error panel and entry template. These copies are
        // taken once, so they must follow ErrorPanel; earlier they would miss the objects it
        // creates.
        inventory.errorMenu = gm.errorMenu;
        inventory.errorPefabe = gm.errorPefabe;

        // The fade has a canvas of its own above the report form's, so leaving the run darkens every part of it.
        var fadeCanvas = UiKit.Canvas(world, "Fade Canvas", FadeSortOrder).Transform;
        var fade = UiKit.Cover(world, "Fade Out", fadeCanvas, Color.Black);
        var fadeIn = fade.AddComponent<FadeIn>();
        fadeIn.image = fade.GetComponent<Image>()!;
        fade.SetActive(false);
        gm.fadeout = fade;

        // Comes last because its arguments are produced above: the error panel and its entry
        // template by ErrorPanel, the banner by PickupHudBuilder. The entry template is passed by
        // itself since it is not placed under the canvas.
        LanguageFonts.FollowLanguage(canvas.GameObject, (gm.errorMenu, gm.errorPefabe), banner);
    }

    /// <summary>
    /// Three rows 46 units apart, at 12, 58 and 104. The last ends at 104 + 40 = 144, leaving the
    /// same 12 units below it in the 156 high panel, so a fourth row needs a taller panel.
    /// </summary>
    private static void RunDisplay(World world, Transform canvas, GameManager gm, LevelDistance distance, CoinManager coins)
    {
        var panel = UiKit.Panel(world, "Current Count", canvas, Vector2.Zero, new Vector2(300f, 156f), new Vector2(20f, 20f),
            UiKit.RunPanelColor);
        var left = new Vector2(0f, 0f);
        var right = new Vector2(1f, 0f);
        UiKit.Words(world, "Distance Caption", panel.Transform, "distance", left, new Vector2(140f, 40f), new Vector2(16f, 12f), 28f,
            TextAnchor.MiddleLeft);
        distance.disDisplay = UiKit.Text(world, "Distance", panel.Transform, " 0 ", right, new Vector2(120f, 40f),
            new Vector2(-16f, 12f), 32f, TextAnchor.MiddleRight);
        UiKit.Words(world, "Best Caption", panel.Transform, "best_distance", left, new Vector2(140f, 40f), new Vector2(16f, 58f), 28f,
            TextAnchor.MiddleLeft);
        distance.maxDisDisplay = UiKit.Text(world, "Best", panel.Transform, "0", right, new Vector2(120f, 40f),
            new Vector2(-16f, 58f), 32f, TextAnchor.MiddleRight);
        UiKit.Words(world, "Coins Caption", panel.Transform, "coins", left, new Vector2(140f, 40f), new Vector2(16f, 104f), 28f,
            TextAnchor.MiddleLeft);
        coins.currentText = UiKit.Text(world, "Coins", panel.Transform, " 0 ", right, new Vector2(120f, 40f),
            new Vector2(-16f, 104f), 32f, TextAnchor.MiddleRight);
        coins.currentText.Color = PickupModels.CoinGold;
        gm.curnertCount = panel;
    }

    private static void PausePanel(World world, Transform canvas, GameManager gm)
    {
        var panel = UiKit.Panel(world, "Pause Menu", canvas, Center, new Vector2(460f, 400f), Vector2.Zero, UiKit.RunPanelColor);
        var at = panel.Transform;
        UiKit.Words(world, "Title", at, "pause_title", TopCenter, new Vector2(400f, 70f), new Vector2(0f, 20f), 48f);
        UiKit.Button(world, "Continue", at, "run_resume", TopCenter, new Vector2(320f, 70f), new Vector2(0f, 110f), gm.PauseUnPause);
        UiKit.Button(world, "Settings", at, "menu_settings", TopCenter, new Vector2(320f, 70f), new Vector2(0f, 200f), () =>
        {
            // The pause panel is hidden here and not by SettingsMenu, so the two do not overlap.
            // BackToPause is the counterpart that shows it again.
            gm.pauseMenu.SetActive(false);
            gm.SettingsMenu();
        });
        UiKit.Button(world, "Quit", at, "menu_quit", TopCenter, new Vector2(320f, 70f), new Vector2(0f, 290f), gm.Quit,
            Color.FromBytes(200, 60, 60));
        panel.SetActive(false);
        gm.pauseMenu = panel;
    }

    private static void SettingsPanel(World world, Transform canvas, GameManager gm)
    {
        var panel = UiKit.Panel(world, "Settings Menu", canvas, Center, new Vector2(520f, 380f), Vector2.Zero,
            Color.FromBytes(25, 30, 45));
        var at = panel.Transform;
        UiKit.Words(world, "Title", at, "menu_settings", TopCenter, new Vector2(400f, 70f), new Vector2(0f, 20f), 48f);
        // The toggle and its on/off sign share a row: 260 wide at -70 reaches from -200 to 60, and
        // the 120 wide sign at 150 from 90 to 210, inside the panel's half width of 260. Both
        // calls must keep the same y offset.
        gm.musicToggle = UiKit.Toggle(world, "Music Toggle", at, "settings_music", TopCenter, new Vector2(260f, 64f),
            new Vector2(-70f, 110f), gm.MusicON_Off);
        (gm.musicSpriteON, gm.musicSpriteOff) = OnOffIcons(world, at, "Music", new Vector2(150f, 110f));
        gm.soundEffToggle = UiKit.Toggle(world, "Sound Toggle", at, "settings_sound", TopCenter, new Vector2(260f, 64f),
            new Vector2(-70f, 195f), gm.SoundEffectsON_Off);
        (gm.soundSpriteOn, gm.soundSpriteOff) = OnOffIcons(world, at, "Sound", new Vector2(150f, 195f));
        UiKit.Button(world, "Back", at, "menu_back", TopCenter, new Vector2(260f, 64f), new Vector2(0f, 290f), () => BackToPause(gm));
        panel.SetActive(false);
        gm.settingMenu = panel;
    }

    /// <summary>The settings replace the pause panel while they show; closing them gives the pause panel back.</summary>
    private static void BackToPause(GameManager gm)
    {
        // SettingsMenu is the same call that opens the settings, so this method is meant for when
        // they are showing.
        gm.SettingsMenu();
        gm.pauseMenu.SetActive(true);
    }

    /// <summary>
    /// Both signs occupy the same spot and the off sign starts hidden, so the pair begins as on.
    /// Whoever flips the setting has to switch both objects, or they overlap or vanish together.
    /// </summary>
    private static (GameObject On, GameObject Off) OnOffIcons(World world, Transform parent, string what, Vector2 offset)
    {
        var on = UiKit.Panel(world, what + " On", parent, TopCenter, new Vector2(120f, 64f), offset, Color.FromBytes(60, 170, 80));
        UiKit.Localize(on.AddComponent<Label>(), "settings_on");
        var off = UiKit.Panel(world, what + " Off", parent, TopCenter, new Vector2(120f, 64f), offset, Color.FromBytes(110, 110, 110));
        UiKit.Localize(off.AddComponent<Label>(), "settings_off");
        off.SetActive(false);
        return (on, off);
    }

    private static void CountdownSigns(World world, Transform canvas, LevelStarter starter)
    {
        // The text given here also forms the object's name, as in "Count 3". Signs share one
        // position and start hidden, so they are meant to be shown one after another.
        GameObject Sign(string text, Color color)
        {
            var label = UiKit.Text(world, "Count " + text, canvas, text, new Vector2(0.5f, 0.3f), new Vector2(900f, 300f),
                Vector2.Zero, 150f);
            label.Color = color;
            var pop = label.GameObject.AddComponent<SignPop>();
            pop.label = label;
            label.GameObject.SetActive(false);
            return label.GameObject;
        }

        starter.countDown3 = Sign("3", Color.FromBytes(255, 90, 80));
        starter.countDown2 = Sign("2", Color.FromBytes(255, 190, 60));
        starter.countDown1 = Sign("1", Color.FromBytes(250, 240, 90));
        starter.countDownGo = Sign("GO!", Color.FromBytes(110, 240, 110));
        // The digits stay as they are in any language; this sign alone gets a translation key,
        // after Sign has named the object from the literal text.
        UiKit.Localize(starter.countDownGo.GetComponent<Label>()!, "countdown_go");
    }

    /// <summary>
    /// The distance panel, coins and buttons hang on the canvas beside the end screen, not inside
    /// it, so hiding the screen leaves them as they are and the run manager gets a reference to
    /// each group.
    /// </summary>
    private static void EndScreen(World world, Transform canvas, GameManager gm, LevelDistance distance, InventoryManager inventory,
        CoinManager coinManager)
    {
        var screen = UiKit.Panel(world, "End Screen", canvas, Center, new Vector2(640f, 530f), Vector2.Zero, UiKit.PanelColor);
        var at = screen.Transform;
        gm.over = UiKit.Words(world, "Game Over", at, "end_game_over", Center, new Vector2(560f, 80f), new Vector2(0f, -195f), 64f).GameObject;
        // This caption and the next lie at the same place, so at most one should be active; both
        // start hidden while the title follows the screen.
        gm.CanKeepPlayingText = UiKit.Words(world, "Can Keep Playing", at, "end_keep_playing", Center,
            new Vector2(560f, 50f), new Vector2(0f, -135f), 30f).GameObject;
        gm.keepPlayingText = UiKit.Words(world, "Keep Playing", at, "end_keeping", Center, new Vector2(560f, 50f),
            new Vector2(0f, -135f), 30f).GameObject;
        gm.CanKeepPlayingText.SetActive(false);
        gm.keepPlayingText.SetActive(false);
        screen.SetActive(false);
        gm.endSen = screen;

        // The run's distance and the best distance form one panel, shown and hidden with the end screen.
        var ran = UiKit.Element(world, "End Distance", canvas, Center, new Vector2(560f, 60f), new Vector2(0f, -70f));
        distance.disEndDisplay = EndRow(world, ran.Transform, "distance", " 0", Vector2.Zero);
        // Being a child of the distance panel, this row is offset from that panel's centre: -70 +
        // 110 = 40 on the canvas, below the coins at -15 and above the buttons at 115. Moving the
        // distance panel moves this row too.
        var best = UiKit.Element(world, "End Best", ran.Transform, new Vector2(0.5f, 0.5f), new Vector2(560f, 50f), new Vector2(0f, 110f));
        var bestLabel = best.AddComponent<BestDistanceLabel>();
        bestLabel.levelDistance = distance;
        bestLabel.text = EndRow(world, best.Transform, "best_distance", " 0", Vector2.Zero);
        ran.SetActive(false);
        gm.endRan = ran;

        var coins = UiKit.Element(world, "End Coins", canvas, Center, new Vector2(560f, 50f), new Vector2(0f, -15f));
        coinManager.endText = EndRow(world, coins.Transform, "coins", " 0 ", Vector2.Zero);
        coinManager.endText.Color = PickupModels.CoinGold;
        coins.SetActive(false);
        gm.endCoin = coins;

        var size = new Vector2(320f, 70f);
        // The heart and resume buttons share one position, so showing one calls for hiding the
        // other. The restart button has its own row 80 units lower.
        gm.heartButton = UiKit.Button(world, "Heart Button", canvas, "end_use_heart", Center, size, new Vector2(0f, 115f),
            gm.HeartButton, Color.FromBytes(220, 60, 100)).GameObject;
        gm.resumeButton = UiKit.Button(world, "Resume Button", canvas, "run_resume", Center, size, new Vector2(0f, 115f),
            gm.ReSumeButton, Color.FromBytes(60, 170, 80)).GameObject;
        gm.reStartButten = UiKit.Button(world, "Restart Button", canvas, "end_to_menu", Center, size, new Vector2(0f, 195f),
            gm.ReStartLevelButton).GameObject;
        HeartBadge(world, gm.heartButton.Transform, inventory);
        gm.heartButton.SetActive(false);
        gm.resumeButton.SetActive(false);
        gm.reStartButten.SetActive(false);
    }

    /// <summary>A caption on the left and its value on the right; returns the value's label.</summary>
    private static Label EndRow(World world, Transform row, string caption, string value, Vector2 offset)
    {
        // Caption and value are pinned to opposite edges; at 260 each in a 560 wide row they leave
        // 40 units between them.
        UiKit.Words(world, "Caption", row, caption, new Vector2(0f, 0.5f), new Vector2(260f, 50f), offset, 34f, TextAnchor.MiddleLeft);
        return UiKit.Text(world, "Value", row, value, new Vector2(1f, 0.5f), new Vector2(260f, 50f), offset, 44f, TextAnchor.MiddleRight);
    }

    /// <summary>The hearts in stock, on the button that spends one: counted afresh each time the button is offered.</summary>
    private static void HeartBadge(World world, Transform button, InventoryManager inventory)
    {
        var badge = UiKit.Panel(world, "Hearts Badge", button, new Vector2(1f, 0.5f), new Vector2(84f, 52f), new Vector2(12f, 0f),
            Color.FromBytes(255, 255, 255, 235));
        // With the pivot on its left edge, the badge starts 12 units past the button's right edge
        // and lies outside it. As a child of the button it is hidden along with it.
        badge.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        badge.GetComponent<Image>()!.Roundness = 1f;
        var count = UiKit.Text(world, "Hearts Count", badge.Transform, " 0", Center, new Vector2(84f, 52f), Vector2.Zero, 30f);
        count.Color = PickupModels.HeartRed;
        var follower = count.GameObject.AddComponent<RespondHeartsCount>();
        follower.inventory = inventory;
        follower.text = count;
    }

    private static void HintHand(World world, Transform canvas, PlayerTutoral tutorial)
    {
        var hand = UiKit.Element(world, "Hint Hand", canvas, new Vector2(0.5f, 0.86f), new Vector2(440f, 170f));
        // HintHandMotion overwrites this position and size while the hand is active. At its reach
        // of 160 and largest size of 82 the tip extends to 201, within the hand's half width of
        // 220.
        var tip = UiKit.Panel(world, "Fingertip", hand.Transform, new Vector2(0.5f, 0.35f), new Vector2(70f, 70f), Vector2.Zero,
            new Color(1f, 1f, 1f, 0.85f));
        tip.GetComponent<Image>()!.Roundness = 1f;
        GameObject Hint(string name, string key) => UiKit.Words(world, name, hand.Transform, key, new Vector2(0.5f, 1f),
            new Vector2(640f, 50f), Vector2.Zero, 34f).GameObject;
        var animator = hand.AddComponent<Animator>();
        // The flag names must match, letter for letter, the ones HintHandMotion reads to decide
        // whether to ask for the right move.
        animator.AddState("Hand", 1.1f).AddFlag("Inright").AddFlag("Draged right");
        var motion = hand.AddComponent<HintHandMotion>();
        motion.animator = animator;
        // The lookup relies on PlayerMove sitting on the tutorial's own object; if it were absent,
        // HintHandMotion would fail on its first LateUpdate, as it reads the moves made from
        // there.
        motion.playerMove = tutorial.GetComponent<PlayerMove>()!;
        motion.fingertip = tip.GetComponent<UiRect>()!;
        (motion.ready, motion.right, motion.left) =
            (Hint("Hint Ready", "tutorial_ready"), Hint("Hint Right", "tutorial_right"), Hint("Hint Left", "tutorial_left"));
        hand.SetActive(false);
        tutorial.tutoralAnim = animator;
        tutorial.tutoralAnimGameObject = hand;
    }

    private static void ErrorPanel(World world, Transform canvas, GameManager gm)
    {
        var panel = UiKit.Panel(world, "Error Menu", canvas, TopCenter, new Vector2(900f, 200f), new Vector2(0f, 140f),
            Color.FromBytes(90, 20, 20, 230));
        panel.SetActive(false);
        gm.errorMenu = panel;

        // A template to be cloned per message rather than a visible label, which is why it has no
        // parent here and sets up its own rectangle, font size and alignment.
        var entry = world.CreateTemplate("Error Entry");
        entry.AddComponent<UiRect>().Stretch(10f);
        var label = entry.AddComponent<Label>();
        label.FontSize = 22f;
        label.Alignment = TextAnchor.UpperLeft;
        gm.errorPefabe = entry;
    }
}
