using System.Globalization;
using System.Text.Json;
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Engine.Storage;

/// <summary>
/// The key-value preference store: a small JSON file in the data folder, written whole (through a temporary
/// file) on every change so nothing is lost when the process ends abruptly.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly string _path;
    private readonly Log _log;
    private Dictionary<string, string>? _values;

    public PreferenceStore(string path, Log log)
    {
        _path = path;
        _log = log;
    }

    private Dictionary<string, string> Values => _values ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) ? value : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var value) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var value) && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : defaultValue;

    public void SetString(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Write();
    }

    public void DeleteAll()
    {
        Values.Clear();
        if (File.Exists(_path)) File.Delete(_path);
    }

    private Dictionary<string, string> Read()
    {
        if (!File.Exists(_path)) return new Dictionary<string, string>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(_path)) ?? new();
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            _log.Warning($"Preferences at {_path} could not be read and start empty: {failure.Message}");
            return new Dictionary<string, string>();
        }
    }

    private void Write()
    {
        var folder = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        AtomicFile.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(Values));
    }
}
