namespace YelkRun.Engine.Localization;

/// <summary>
/// The words of the platform's own dialogs (permission, review, update) in the selected language, from the table
/// "SystemDialogs"; the English text stands in while the tables are not in.
/// </summary>
public static class SystemDialogTexts
{
    public const string Table = "SystemDialogs";

    public static string Get(LocalizationService localization, string key, string english)
    {
        var text = localization.GetLocalizedValue(Table, key);
        return string.IsNullOrEmpty(text) ? english : text;
    }
}
