namespace YelkRun.Platform.Services.Client;

/// <summary>Google Play Games where the host offers no stand-in: authentication answers with an internal error.</summary>
public sealed class UnavailableGooglePlayGames : IGooglePlayGames
{
    private readonly ServiceDispatcher _dispatcher;

    public UnavailableGooglePlayGames(ServiceDispatcher dispatcher) => _dispatcher = dispatcher;

    public bool IsAuthenticated => false;

    public void Activate()
    {
    }

    public void Authenticate(Action<SignInStatus> callback) => _dispatcher.Raise(() => callback(SignInStatus.InternalError));

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback) => _dispatcher.Raise(() => callback(""));

    public string GetUserDisplayName() => "";
}
