namespace YelkRun.Shared;

/// <summary>Where the game's shipped files (tables, sprites, fonts, pages) lie: the assets folder beside the executable.</summary>
public static class GameAssets
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string LocalizationFolder => Path.Combine(Folder, "localization");
}
