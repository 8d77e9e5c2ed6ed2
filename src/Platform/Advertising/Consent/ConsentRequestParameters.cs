namespace YelkRun.Platform.Advertising.Consent;

public sealed class ConsentRequestParameters
{
    /// <summary>The player is under the age of consent; such a player's answer counts as declined.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }

    public ConsentDebugSettings ConsentDebugSettings { get; init; } = new();
}
