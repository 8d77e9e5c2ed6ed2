/*
 * Carries the test region into ConsentService.Update; left unset, it is Disabled and the real
 * region setting decides.
 */
namespace YelkRun.Platform.Advertising.Consent;

public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; init; }
}
