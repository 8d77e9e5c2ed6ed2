using YelkRun.Engine.Localization;

namespace YelkRun.Platform.Advertising;

/// <summary>The words the stand-in services show, from the game's string table in the player's language.</summary>
internal sealed class ServiceTexts
{
    public const string Table = "UI";

    private readonly LocalizationService _localization;

    public ServiceTexts(LocalizationService localization) => _localization = localization;

    /// <summary>The entry of this key, or the key itself while the tables are not in.</summary>
    public string this[string key] => _localization.GetLocalizedValue(Table, key) ?? key;

    public string Format(string key, params object[] arguments) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, this[key], arguments);
}
