using YelkRun.Engine.Localization;

namespace YelkRun.Shared;

/// <summary>The game's five languages in their fixed order, and its localization service over the shipped tables.</summary>
public static class GameLocales
{
    /// <summary>
    /// Every component addresses a language by its index in this list. The language dropdown lists the names, and
    /// its items' font components recognise an item by its name, so the names are fixed texts.
    /// </summary>
    public static IReadOnlyList<Locale> Locales { get; } =
    [
        new("en", "English"),
        new("es", "Español"),
        new("fr", "Français"),
        new("zh-Hans", "简体中文"),
        new("ja", "日本語"),
    ];

    /// <summary>The shipped tables, read on a worker thread so the first frames need not wait for the disk.</summary>
    public static LocalizationService Load() => LocalizationService.FromFolder(GameAssets.LocalizationFolder, Locales);

    /// <summary>The shipped tables, read now: a service that is ready at once.</summary>
    public static LocalizationService Ready() => LocalizationService.Ready(ShippedTables(), Locales);

    public static IReadOnlyList<StringTable> ShippedTables() => StringTableFile.LoadFolder(GameAssets.LocalizationFolder);
}
