/*
 * Offers one button per star count plus a refusal, and funnels them and the cancel action into one
 * local function that closes the dialog and reports the number. ReviewManager completes its
 * operation with that number, so a refusal (0) also ends as a success.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;

namespace YelkRun.Platform.PlayStore;

/// <summary>The review question in the modal overlay: one to five stars, or Not now (Escape too).</summary>
internal static class ReviewDialog
{
    public const int MaxStars = 5;

    public static void Show(World world, Action<int> answered)
    {
        var (dialog, texts) = LocalizedDialogTexts.Create(world.Localization, "review_title", world.PlatformTexts.Dialog("review_title"));
        texts.Body("review_body", "Pick the stars you would give it.");
        // Set before the dialog closes, so answered runs at most once even if closing raises a
        // cancel.
        var done = false;
        void Answer(int stars)
        {
            if (done) return;
            done = true;
            dialog.Close();
            if (stars > 0) world.Log.Info($"[review] {stars} of {MaxStars} stars");
            answered(stars);
        }
        for (var stars = 1; stars <= MaxStars; stars++)
        {
            // The lambdas need their own copy: the loop variable is shared and would read 6 in all
            // of them once the loop ends.
            var given = stars;
            texts.Button(t => string.Concat(Enumerable.Repeat(t.Get("review_star", "★"), given)), () => Answer(given));
        }
        texts.Button("review_not_now", "Not now", () => Answer(0));
        dialog.OnCancel = () => Answer(0);
        world.Modals.Show(dialog);
    }
}
