namespace YelkRun.Scenes;

/// <summary>The game's scenes: the one place that gives their build indexes and names.</summary>
public static class GameScenes
{
    public const int MainMenu = 0;
    public const int Game = 1;

    public const string MainMenuName = "MainMenu";
    public const string GameName = "Game";

    /// <summary>Scene names, indexed by build index.</summary>
    public static IReadOnlyList<string> Names { get; } = [MainMenuName, GameName];

    public static void Register(World world)
    {
        world.Scenes.Register(MainMenu, MainMenuName, MenuScene.Build);
        world.Scenes.Register(Game, GameName, GameScene.Build);
        world.Ads.Consent.Region = AdBuildSettings.Region;
    }
}
