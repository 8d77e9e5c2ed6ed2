/*
 * Builds the consent dialogs and reports through two callbacks: store receives a choice, done
 * tells that the form has ended. AskConsent and ManageOptions can lead to each other any number of
 * times, each time with a new dialog, and pass the same callbacks along. Only a dialog that closes
 * without handing over to the other calls done, so a caller hears of the end once, not at each
 * change of page.
 */
using YelkRun.Engine.Overlays;

namespace YelkRun.Platform.Advertising.Consent;

/// <summary>The consent form, its option page and the privacy-options form, as dialogs of the modal queue.</summary>
internal static class ConsentForms
{
    /// <summary>Consent, Do not consent, or Manage options; closing it without a choice leaves no answer.</summary>
    public static void AskConsent(AdvertisingService ads, Action<ConsentAnswer> store, Action done)
    {
        var texts = ads.Texts;
        var dialog = new ModalDialog(texts["consent_title"]) { Body = texts["consent_body"] };
        // Tells the Closed handler why the dialog closed. Manage options sets it before Close, so
        // the handler sees true and leaves done to the next page; after an answer or a plain close
        // it is still false and done runs.
        var managing = false;
        dialog.AddButton(texts["consent_accept"], () => Answer(dialog, store, ConsentAnswer.Consented));
        dialog.AddButton(texts["consent_decline"], () => Answer(dialog, store, ConsentAnswer.Declined));
        dialog.AddButton(texts["consent_manage"], () =>
        {
            managing = true;
            dialog.Close();
            ManageOptions(ads, store, done);
        });
        dialog.Closed += () =>
        {
            if (!managing) done();
        };
        ads.ShowDialog(dialog);
    }

    public static void PrivacyOptions(AdvertisingService ads, ConsentAnswer current, Action<ConsentAnswer> store, Action done)
    {
        var texts = ads.Texts;
        var now = current switch
        {
            ConsentAnswer.Consented => texts["privacy_current_consented"],
            ConsentAnswer.Declined => texts["privacy_current_declined"],
            _ => texts["privacy_current_none"],
        };
        var dialog = new ModalDialog(texts["privacy_title"]) { Body = now };
        dialog.AddButton(texts["consent_accept"], () => Answer(dialog, store, ConsentAnswer.Consented));
        dialog.AddButton(texts["consent_decline"], () => Answer(dialog, store, ConsentAnswer.Declined));
        dialog.AddButton(texts["ad_close"], dialog.Close);
        // There is no second page here, so every close ends the form, whether or not an answer was
        // stored first.
        dialog.Closed += done;
        ads.ShowDialog(dialog);
    }

    private static void ManageOptions(AdvertisingService ads, Action<ConsentAnswer> store, Action done)
    {
        var texts = ads.Texts;
        var dialog = new ModalDialog(texts["consent_manage_title"]) { Body = texts["consent_manage_body"] };
        // Plays the same part as the flag in AskConsent: going back closes this page without
        // ending the form.
        var back = false;
        dialog.AddButton(texts["consent_manage_allow"], () => Answer(dialog, store, ConsentAnswer.Consented));
        dialog.AddButton(texts["consent_manage_deny"], () => Answer(dialog, store, ConsentAnswer.Declined));
        dialog.AddButton(texts["consent_back"], () =>
        {
            back = true;
            dialog.Close();
            AskConsent(ads, store, done);
        });
        dialog.Closed += () =>
        {
            if (!back) done();
        };
        ads.ShowDialog(dialog);
    }

    private static void Answer(ModalDialog dialog, Action<ConsentAnswer> store, ConsentAnswer answer)
    {
        // Stored before the close, because closing leads to done, and the code that waits for it
        // may read the new answer at once.
        store(answer);
        dialog.Close();
    }
}
