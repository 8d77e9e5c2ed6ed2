namespace YelkRun.Platform.Advertising.Consent;

/// <summary>What the player chose in the consent form; declined players get only non-personalised advertisements.</summary>
public enum ConsentAnswer
{
    None,
    Consented,
    Declined,
}
