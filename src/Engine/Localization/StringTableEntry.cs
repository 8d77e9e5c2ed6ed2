namespace YelkRun.Engine.Localization;

/// <summary>One key of a string table with its text in each language.</summary>
public sealed class StringTableEntry
{
    private readonly IReadOnlyDictionary<string, string> _values;

    public StringTableEntry(StringTable table, string key, IReadOnlyDictionary<string, string> valuesByLocaleCode)
    {
        Table = table;
        Key = key;
        _values = valuesByLocaleCode;
    }

    public StringTable Table { get; }

    public string Key { get; }

    public IEnumerable<string> LocaleCodes => _values.Keys;

    /// <summary>The text in the service's selected language, or null when that language has none.</summary>
    public string? LocalizedValue => GetLocalizedValue(Table.SelectedLocaleCode);

    public string? GetLocalizedValue(string localeCode) => _values.GetValueOrDefault(localeCode);
}
