using System.Text.Json;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.Storage;

namespace YelkRun.Platform.Notifications;

/// <summary>
/// The player's answers to the game's permission questions, by permission identifier, kept in a file in the data
/// folder: each question is asked once, in the modal overlay, and its answer holds at every later start.
/// </summary>
public sealed class PermissionStore
{
    public const string FileName = "permissions.json";

    private readonly World _world;
    private readonly HashSet<string> _asking = new();
    private Dictionary<string, bool>? _answers;

    public PermissionStore(World world) => _world = world;

    public string FilePath => Path.Combine(_world.DataFolder, FileName);

    private Dictionary<string, bool> Answers => _answers ??= Read();

    public bool HasUserAuthorizedPermission(string permission) => Answers.GetValueOrDefault(permission);

    /// <summary>Whether the player has answered this question, yes or no.</summary>
    public bool IsAnswered(string permission) => Answers.ContainsKey(permission);

    /// <summary>Asks the player unless they have answered already; the caller does not wait for the answer.</summary>
    public void RequestUserPermission(string permission)
    {
        if (IsAnswered(permission) || !_asking.Add(permission)) return;
        PermissionQuestion.Ask(_world, permission, answer => Answer(permission, answer), () => _asking.Remove(permission));
    }

    /// <summary>Records the player's answer.</summary>
    public void Answer(string permission, bool granted)
    {
        Answers[permission] = granted;
        _world.Log.Info($"[permissions] {permission}: {(granted ? "granted" : "denied")}");
        try
        {
            Directory.CreateDirectory(_world.DataFolder);
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(Answers));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"The permission answers could not be written to {FilePath}: {failure.Message}");
        }
    }

    private Dictionary<string, bool> Read()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new Dictionary<string, bool>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, bool>>(File.ReadAllBytes(path)) ?? new();
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            // Unanswered questions are simply asked again; nothing else depends on this file.
            _world.Log.Warning($"The permission answers in {path} could not be read; the questions will be asked again: {failure.Message}");
            return new Dictionary<string, bool>();
        }
    }
}
