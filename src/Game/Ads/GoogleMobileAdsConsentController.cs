using YelkRun.Platform.Advertising.Consent;

namespace YelkRun.Ads;

/// <summary>
/// The menu's controller of the consent service: gathers consent (with the form where one is needed), shows the
/// privacy options, resets the stored consent, keeps the privacy button usable when the options are required,
/// and shows consent and advertising errors in its pop-up.
/// </summary>
public sealed class GoogleMobileAdsConsentController : Behaviour
{
    private static readonly PerWorld<GoogleMobileAdsConsentController?> ConsentControllerSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static GoogleMobileAdsConsentController? consentController { get => ConsentControllerSlot.Value; set => ConsentControllerSlot.Value = value; }
#pragma warning restore IDE1006
    internal Button? _privacyButton;
    internal GameObject? _errorPopup;
    internal Label? _errorText;

    private ConsentService? _consent;

    /// <summary>The consent service's answer of the moment; never stored here.</summary>
    public bool CanRequestAds => Consent.CanRequestAds();

    // Answers may come after the menu was left; the service is reached through the reference taken at creation.
    private ConsentService Consent => _consent ??= World.Ads.Consent;

    protected override void Awake()
    {
        if (consentController.IsLive() && consentController != this)
        {
            Destroy(GameObject);
            return;
        }
        consentController = this;
        _consent = World.Ads.Consent;
    }

    public void GatherConsent(Action<string?>? onComplete)
    {
        Log.Info("Gathering consent.");
        var parameters = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = false,
            ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.Disabled },
        };
        var complete = WithErrorPopup(onComplete);
        var consent = Consent;
        var log = Log;
        consent.Update(parameters, updateError =>
        {
            UpdatePrivacyButton();
            if (updateError is not null)
            {
                complete(updateError.Message);
                return;
            }
            if (consent.CanRequestAds())
            {
                log.Info("ads Consent has already been gathered or not required");
                complete(null);
                return;
            }
            consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                UpdatePrivacyButton();
                complete(formError?.Message);
                log.Info("ads Consent has been gathered.");
            });
        });
    }

    public void ShowPrivacyOptionsForm(Action<string?>? onComplete)
    {
        Log.Info("Showing privacy options form.");
        var complete = WithErrorPopup(onComplete);
        var world = World;
        Consent.ShowPrivacyOptionsForm(formError =>
        {
            UpdatePrivacyButton();
            // A changed answer reaches the mediation network at once.
            MediationConsentKeys.Apply(world);
            complete(formError?.Message);
        });
    }

    public void ResetConsentInformation()
    {
        Consent.Reset();
        UpdatePrivacyButton();
        MediationConsentKeys.Apply(World);
    }

    public void UpdateErrorPopup(string? message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (_errorText.IsLive()) _errorText.Text = GameObject.Name + ": " + message;
        if (_errorPopup.IsLive()) _errorPopup.SetActive(true);
        if (_privacyButton.IsLive()) _privacyButton.Interactable = true;
    }

    private void UpdatePrivacyButton()
    {
        if (!_privacyButton.IsLive()) return;
        _privacyButton.Interactable = Consent.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;
    }

    private Action<string?> WithErrorPopup(Action<string?>? onComplete) => message =>
    {
        onComplete?.Invoke(message);
        UpdateErrorPopup(message);
    };
}
