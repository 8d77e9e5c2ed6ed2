using System.Text.Json;

namespace YelkRun.Engine.Localization;

/// <summary>
/// Reads string tables from a folder: one JSON file per table, named after it, mapping each key to its texts by
/// locale code: { "menu_play": { "en": "Play", "es": "Jugar", ... } }.
/// </summary>
public static class StringTableFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Every table of the folder; a missing folder has none.</summary>
    public static IReadOnlyList<StringTable> LoadFolder(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        var tables = new List<StringTable>();
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            tables.Add(Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));
        }
        return tables;
    }

    public static StringTable Parse(string tableName, string json)
    {
        var entries = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(json, Options)
                      ?? throw new InvalidDataException($"String table '{tableName}' is empty.");
        return new StringTable(tableName, entries.Select(static pair =>
            KeyValuePair.Create(pair.Key, (IReadOnlyDictionary<string, string>)pair.Value)));
    }
}
