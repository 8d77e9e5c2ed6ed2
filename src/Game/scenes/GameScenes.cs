namespace YelkRun;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int MainMenu = 0;
    public const int Game = 1;

    /// <summary>Scene names, indexed by build index.</summary>
    public static IReadOnlyList<string> Names { get; } = ["MainMenu", "Game"];

    public static void Register(World world)
    {
        world.Scenes.Register(MainMenu, Names[MainMenu], MenuScene.Build);
        world.Scenes.Register(Game, Names[Game], GameScene.Build);
        HouseAds.Register(world);
    }
}
