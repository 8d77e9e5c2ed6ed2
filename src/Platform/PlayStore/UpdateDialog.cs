using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;

namespace YelkRun.Platform.PlayStore;

/// <summary>
/// The immediate update in the modal overlay: a progress bar that fills over a few seconds, then the request to
/// restart. Restarting marks the published file as installed (so the next start finds no update) and quits;
/// Escape cancels the update.
/// </summary>
internal static class UpdateDialog
{
    public const double DownloadSeconds = 3;
    public const string InstalledFileName = "update.installed.json";

    public static void Run(World world, string version, string publishedFile, AppUpdateRequest request)
    {
        var (dialog, texts) = LocalizedDialogTexts.Create(world.Localization, "update_title", world.PlatformTexts.Dialog("update_title"));
        texts.Body("update_body", "Downloading version {0}...", version);
        dialog.Progress = 0f;
        dialog.OnCancel = () =>
        {
            if (!request.IsDone) request.Status = AppUpdateStatus.Canceled;
        };
        var restart = texts.Button("update_restart", "Restart", () =>
        {
            request.Status = AppUpdateStatus.Installed;
            dialog.Close();
            MarkInstalled(world, publishedFile);
            world.Log.Info($"[update] version {version} installed; restarting");
            world.Quit();
        });
        restart.Visible = false;
        world.Modals.Show(dialog);

        var started = world.Clock.RealTime;
        request.Status = AppUpdateStatus.Downloading;
        void Tick(object? _)
        {
            if (dialog.IsClosed) return;
            var progress = (float)Math.Clamp((world.Clock.RealTime - started) / DownloadSeconds, 0, 1);
            dialog.Progress = progress;
            request.DownloadProgress = progress;
            if (progress < 1f)
            {
                // Posted from the frame's task step, so it runs in the next frame's.
                world.Context.Post(Tick, null);
                return;
            }
            request.Status = AppUpdateStatus.Downloaded;
            texts.Body("update_done", world.PlatformTexts.Dialog("update_done"));
            restart.Visible = true;
        }
        world.Context.Post(Tick, null);
    }

    private static void MarkInstalled(World world, string publishedFile)
    {
        try
        {
            File.Move(publishedFile, Path.Combine(Path.GetDirectoryName(publishedFile) ?? "", InstalledFileName), overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"The update file {publishedFile} could not be marked as installed: {failure.Message}");
        }
    }
}
