namespace YelkRun.Accounts;

/// <summary>The words of the providers' dialogs, from the UI table in the selected language.</summary>
internal static class ProviderText
{
    public static string Get(World world, string key) => world.Localization.GetLocalizedValue(UiKit.Table, key) ?? key;

    public static string Failed(World world, string reason) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(world, "provider_failed"), reason);
}
