using YelkRun.Platform.Advertising.Consent;

namespace YelkRun.Ads;

/// <summary>
/// The mediation network's two consent keys, set from the player's own answer: true after consent, or where no
/// consent is asked; false after a decline and before any answer.
/// </summary>
internal static class MediationConsentKeys
{
    public const string Gdpr = "gdpr.consent";
    public const string Privacy = "privacy.consent";

    public static void Apply(World world)
    {
        var consent = world.Ads.Consent;
        var agreed = consent.Answer == ConsentAnswer.Consented ||
                     (consent.Answer == ConsentAnswer.None && consent.ConsentStatus == ConsentStatus.NotRequired);
        world.Ads.Mediation.Set(Gdpr, agreed);
        world.Ads.Mediation.Set(Privacy, agreed);
    }
}
