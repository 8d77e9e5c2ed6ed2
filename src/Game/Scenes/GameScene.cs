namespace YelkRun.Scenes;

/// <summary>
/// Builds the run scene (build index 1, "Game"). Objects are made in the order their creation steps must run: the
/// save holder first (the player controller and the coin counter copy it when created), the run manager before the
/// player (its first-frame step shows the chosen character before the player controller looks for the animator),
/// the letter manager before any letter, the holiday flags before the sky changer and the section templates.
/// </summary>
public static class GameScene
{
    public static void Build(World world) => Build(world, world.WallClock.GetLocalNow().DateTime);

    /// <summary>Builds the scene with the holiday themes of the given date.</summary>
    public static void Build(World world, DateTime today)
    {
        var sounds = new SoundBank();

        var saveObject = world.CreateObject("SaveManager");
        saveObject.Tag = "Save";
        var save = saveObject.AddComponent<SaveManager>();
        saveObject.AddComponent<SavedLanguage>().saveManager = save;
        var themes = MoodBuilder.Themes(world, today);

        var managerObject = world.CreateObject("GameManager");
        managerObject.Tag = "GameManager";
        var gm = managerObject.AddComponent<GameManager>();
        var inventory = world.CreateObject("Inventory Manager").AddComponent<InventoryManager>();
        var coins = world.CreateObject("Coin Manager").AddComponent<CoinManager>();
        world.CreateObject("Letter Manager").AddComponent<LetterManager>();

        var starter = world.CreateObject("Level Starter").AddComponent<LevelStarter>();
        starter.readFX = Prims.Sound(starter.GameObject, sounds.Ready, 0.8f);
        starter.goFX = Prims.Sound(starter.GameObject, sounds.Go, 0.8f);
        var distance = world.CreateObject("Level Distance").AddComponent<LevelDistance>();
        world.CreateObject("Level Boundary").AddComponent<LevelBoundary>();
        var generator = world.CreateObject("Level Generator").AddComponent<Generatelevel>();
        var pickups = PickupBuilder.Build(world, sounds);
        generator.section = TrackBuilder.SectionTemplates(world, pickups);
        generator.sectionGrade = TrackBuilder.Grades;

        TrackBuilder.RunUp(world, pickups);
        var player = PlayerBuilder.Build(world, sounds);
        var tutorialStuff = TutorialBuilder.Build(world);

        var (music, musicPlayer) = MoodBuilder.Music(world, themes);

        var swipes = world.CreateObject("Swipe Detection").AddComponent<MySwipeDetection>();
        swipes.playerMove = player.Move;

        var sky = MoodBuilder.Sky(world, EnvironmentBuilder.Build(world, player.Root.Transform));
        HudBuilder.Build(world, gm, distance, starter, player.Tutorial, inventory, coins);
        AdsRunBuilder.Build(world, gm, inventory, player.Move);
        RunReportForm.Build(world, gm);
        (sky.errorMenu, sky.errorPefabe) = (gm.errorMenu, gm.errorPefabe);
        (musicPlayer.errorMenu, musicPlayer.errorPefabe) = (gm.errorMenu, gm.errorPefabe);
        inventory.magnet = player.Magnet;

        gm.playerMove = player.Move;
        gm.playerController = player.Controller;
        gm.reSetBox = player.ClearingBox;
        (gm.pirnPlayer, gm.pirnAinm) = (player.Characters[0].Model, player.Characters[0].Animator);
        (gm.suvaPlayer, gm.suvaneAinm) = (player.Characters[1].Model, player.Characters[1].Animator);
        (gm.qoPlayer, gm.qoAinm) = (player.Characters[2].Model, player.Characters[2].Animator);
        (gm.kemiPlayer, gm.kemiAinm) = (player.Characters[3].Model, player.Characters[3].Animator);
        gm.inventory = inventory;
        gm.saveManager = save;
        gm.coinManager = coins;
        gm.levelStarter = starter;
        gm.levelDistance = distance;
        gm.musicManager = music;
        gm.tutorialStuff = tutorialStuff;

        starter.gameManager = gm;
        starter.playerMove = player.Move;
        starter.inventoryManager = inventory;
        distance.saveManager = save;
        generator.gameManager = gm;
        player.Move.levelDistance = distance;
        player.Controller.levelDistance = distance;
        player.Tutorial.saveManager = save;
    }
}
