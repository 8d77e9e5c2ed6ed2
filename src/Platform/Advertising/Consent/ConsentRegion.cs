namespace YelkRun.Platform.Advertising.Consent;

/// <summary>Whether the player's region asks for consent before advertising.</summary>
public enum ConsentRegion
{
    ConsentRequired,
    NoConsentRequired,
}
