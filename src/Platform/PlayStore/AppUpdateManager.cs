using System.Text.Json;
using YelkRun.Engine.Runtime;

namespace YelkRun.Platform.PlayStore;

/// <summary>
/// The store's update service on the desktop. What the store would publish is a file "update.json" in the data
/// folder naming a version ({"version": "1.4.0"}); a version above the game's own is an update, no file means
/// none. The immediate update runs in the modal overlay as a progress bar and ends by asking to restart.
/// </summary>
public sealed class AppUpdateManager
{
    public const string FileName = "update.json";

    private readonly World _world;

    public AppUpdateManager(World world) => _world = world;

    public string FilePath => Path.Combine(_world.DataFolder, FileName);

    public PlayAsyncOperation<AppUpdateInfo, AppUpdateErrorCode> GetAppUpdateInfo()
    {
        var operation = new PlayAsyncOperation<AppUpdateInfo, AppUpdateErrorCode>();
        var info = ReadPublished();
        _world.Context.Post(_ =>
        {
            if (info is null) operation.Fail(AppUpdateErrorCode.ErrorUnknown);
            else operation.Succeed(info);
        }, null);
        return operation;
    }

    public AppUpdateRequest StartUpdate(AppUpdateInfo info, AppUpdateOptions options)
    {
        var request = new AppUpdateRequest();
        if (info.UpdateAvailability != UpdateAvailability.UpdateAvailable || options.AppUpdateType != AppUpdateType.Immediate)
        {
            request.Status = AppUpdateStatus.Failed;
            return request;
        }
        UpdateDialog.Run(_world, info.AvailableVersion, FilePath, request);
        return request;
    }

    private AppUpdateInfo? ReadPublished()
    {
        var own = _world.Device.ApplicationVersion;
        var path = FilePath;
        if (!File.Exists(path)) return new AppUpdateInfo(UpdateAvailability.UpdateNotAvailable, own);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var text = document.RootElement.TryGetProperty("version", out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
            if (!Version.TryParse(text, out var published)) throw new FormatException("it names no version such as \"1.4.0\"");
            var newer = !Version.TryParse(own, out var current) || published > current;
            return new AppUpdateInfo(newer ? UpdateAvailability.UpdateAvailable : UpdateAvailability.UpdateNotAvailable, published.ToString());
        }
        catch (Exception failure) when (failure is JsonException or IOException or FormatException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"The update file {path} could not be read: {failure.Message}");
            return null;
        }
    }
}
