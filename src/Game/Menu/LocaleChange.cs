namespace YelkRun.Menu;

internal static class LocaleChange
{
    /// <summary>
    /// A saved language index as the menu uses it: one outside the list (a damaged file, a cloud record from another
    /// build) stands for the first language, as in the run scene, so no language step ever fails on it.
    /// </summary>
    public static int Known(World world, int localeID) =>
        localeID >= 0 && localeID < world.Localization.AvailableLocales.Count ? localeID : 0;

    /// <summary>Selects the locale at this index of the fixed list; every language follower hears it at once.</summary>
    public static void Select(World world, int localeID)
    {
        var localization = world.Localization;
        localization.SelectedLocale = localization.AvailableLocales[Known(world, localeID)];
    }
}
