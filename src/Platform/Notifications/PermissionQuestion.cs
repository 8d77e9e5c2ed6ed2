/*
 * Builds a two-button dialog and reports through two callbacks: answer carries the choice, while
 * closed only says that the dialog has gone. PermissionStore saves the first and uses the second
 * to let the same permission be asked again.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;

namespace YelkRun.Platform.Notifications;

/// <summary>The permission question in the modal overlay; Escape leaves it unanswered, to be asked at the next start.</summary>
internal static class PermissionQuestion
{
    public static void Ask(World world, string permission, Action<bool> answer, Action closed)
    {
        // Any other permission gets a title with its raw identifier and no body text.
        var known = permission == "android.permission.POST_NOTIFICATIONS";
        var (dialog, texts) = known
            ? LocalizedDialogTexts.Create(world.Localization, "permission_notifications_title", "Allow reminders?")
            : LocalizedDialogTexts.Create(world.Localization, "", $"Allow {permission}?");
        if (known) texts.Body("permission_notifications_body", world.PlatformTexts.Dialog("permission_notifications_body"));
        texts.Button("permission_deny", "Don't allow", () =>
        {
            dialog.Close();
            answer(false);
        });
        texts.Button("permission_allow", "Allow", () =>
        {
            dialog.Close();
            answer(true);
        });
        // Subscribed before the dialog is shown, so no closing is missed.
        dialog.Closed += closed;
        world.Modals.Show(dialog);
    }
}
