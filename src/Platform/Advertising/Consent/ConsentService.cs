namespace YelkRun.Platform.Advertising.Consent;

/// <summary>
/// The consent-management service: whether the player's region asks for consent, the consent and
/// privacy-options forms (dialogs of the modal queue) and the stored answer. As on the mobile platforms,
/// advertisements may be requested once the player has answered, either way, or when no form is required.
/// Its answers come on the main thread, in a later frame or when the player closes a form.
/// </summary>
public sealed class ConsentService
{
    private readonly AdvertisingService _ads;
    private readonly ConsentFile _file;
    private ConsentAnswer? _stored;
    private bool _updated;
    private bool _required;
    private bool _underAge;

    internal ConsentService(AdvertisingService ads)
    {
        _ads = ads;
        _file = new ConsentFile(ads.World.DataFolder, ads.World.Log);
    }

    /// <summary>The region setting: whether a form is needed before advertising.</summary>
    public ConsentRegion Region { get; set; } = ConsentRegion.ConsentRequired;

    /// <summary>The player's answer, read from the data folder; a player under the age of consent counts as declined.</summary>
    public ConsentAnswer Answer
    {
        get
        {
            var answer = _stored ??= _file.Read();
            return _underAge && answer == ConsentAnswer.Consented ? ConsentAnswer.Declined : answer;
        }
    }

    public ConsentStatus ConsentStatus =>
        !_updated ? (Answer != ConsentAnswer.None ? ConsentStatus.Obtained : ConsentStatus.Unknown)
        : !_required ? ConsentStatus.NotRequired
        : Answer != ConsentAnswer.None ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus =>
        !_updated ? PrivacyOptionsRequirementStatus.Unknown
        : _required ? PrivacyOptionsRequirementStatus.Required
        : PrivacyOptionsRequirementStatus.NotRequired;

    /// <summary>Whether the player may be shown advertisements: answered, or no answer is needed where they are.</summary>
    public bool CanRequestAds() => Answer != ConsentAnswer.None || (_updated && !_required);

    /// <summary>Finds out whether a form is needed; the answer comes in a later frame.</summary>
    public void Update(ConsentRequestParameters parameters, Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        _ads.Later(0, () =>
        {
            if (_ads.Faults.ConsentUpdateError is { } failure)
            {
                onComplete(new FormError(1, failure));
                return;
            }
            _required = parameters.ConsentDebugSettings.DebugGeography switch
            {
                DebugGeography.ConsentRequired => true,
                DebugGeography.NoConsentRequired => false,
                _ => Region == ConsentRegion.ConsentRequired,
            };
            _underAge = parameters.TagForUnderAgeOfConsent;
            _updated = true;
            onComplete(null);
        });
    }

    /// <summary>Shows the consent form when consent is required and not yet given; completes when it closes.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onComplete)
    {
        if (_ads.Faults.ConsentFormError is { } failure)
        {
            _ads.Later(0, () => onComplete(new FormError(2, failure)));
            return;
        }
        if (ConsentStatus != ConsentStatus.Required)
        {
            _ads.Later(0, () => onComplete(null));
            return;
        }
        ConsentForms.AskConsent(_ads, Store, () => onComplete(null));
    }

    /// <summary>Shows the privacy options, where the player can change the answer; completes when it closes.</summary>
    public void ShowPrivacyOptionsForm(Action<FormError?> onComplete)
    {
        if (_ads.Faults.ConsentFormError is { } failure)
        {
            _ads.Later(0, () => onComplete(new FormError(2, failure)));
            return;
        }
        if (PrivacyOptionsRequirementStatus != PrivacyOptionsRequirementStatus.Required)
        {
            _ads.Later(0, () => onComplete(new FormError(3, "Privacy options are not required here.")));
            return;
        }
        ConsentForms.PrivacyOptions(_ads, Answer, Store, () => onComplete(null));
    }

    /// <summary>Forgets the stored answer: the next update finds consent required again.</summary>
    public void Reset()
    {
        _file.Delete();
        _stored = ConsentAnswer.None;
        _updated = false;
        _required = false;
        _underAge = false;
    }

    private void Store(ConsentAnswer answer)
    {
        _stored = answer;
        try
        {
            _file.Write(answer);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The answer holds for this launch; the next one asks again.
            _ads.World.Log.Warning($"The consent answer could not be stored: {failure.Message}");
        }
    }
}
