namespace YelkRun.Engine.Localization;

/// <summary>A named set of texts, each entry holding every language, so a loaded table follows language changes.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, StringTableEntry> _entries = new(StringComparer.Ordinal);

    public StringTable(string name, IEnumerable<KeyValuePair<string, IReadOnlyDictionary<string, string>>> entries)
    {
        Name = name;
        foreach (var (key, values) in entries) _entries[key] = new StringTableEntry(this, key, values);
    }

    public string Name { get; }

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    public IEnumerable<StringTableEntry> Entries => _entries.Values;

    /// <summary>Set when the table is installed in a service; a table on its own reads English.</summary>
    internal LocalizationService? Service { get; set; }

    internal const string FallbackLocaleCode = "en";

    internal string SelectedLocaleCode => Service?.SelectedLocale.Code ?? FallbackLocaleCode;

    public StringTableEntry? GetEntry(string key) => _entries.GetValueOrDefault(key);
}
