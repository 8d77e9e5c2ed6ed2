namespace YelkRun;

internal static class LocaleChange
{
    /// <summary>Selects the locale at this index of the fixed list; every language follower hears it at once.</summary>
    public static void Select(World world, int localeID)
    {
        var localization = world.Localization;
        localization.SelectedLocale = localization.AvailableLocales[localeID];
    }
}
