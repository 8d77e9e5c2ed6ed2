namespace YelkRun.Platform.Services.Client;

/// <summary>The player-accounts provider where the host offers no sign-in of it: a start fails as a request failure.</summary>
public sealed class UnavailablePlayerAccounts : IPlayerAccountsService
{
    private readonly ServiceCalls _calls;

    public UnavailablePlayerAccounts(ServiceCalls calls) => _calls = calls;

    public bool IsSignedIn => false;
    public string? AccessToken => null;
    public string AccountPortalUrl => "about:blank";

    public event Action? SignedIn { add { } remove { } }

    public Task StartSignInAsync(bool isSigningUp = false) =>
        _calls.Refuse(new RequestFailedException(ServiceErrorCodes.ServiceUnavailable, "The player-accounts sign-in is not available here."));

    public void SignOut()
    {
    }
}
