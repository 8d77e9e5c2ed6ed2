namespace YelkRun.Platform.Advertising.Consent;

/// <summary>A region to pretend to be in while testing; disabled uses the real region setting.</summary>
public enum DebugGeography
{
    Disabled,
    ConsentRequired,
    NoConsentRequired,
}
