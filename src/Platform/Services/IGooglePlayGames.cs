namespace YelkRun.Platform.Services;

/// <summary>Google Play Games; every callback arrives on the main thread, at the earliest the next frame.</summary>
public interface IGooglePlayGames
{
    /// <summary>Makes the platform the active games platform; once per process.</summary>
    void Activate();

    bool IsAuthenticated { get; }

    /// <summary>Asks the player to pick an account; the callback gets <see cref="SignInStatus.Success"/> or a failure status.</summary>
    void Authenticate(Action<SignInStatus> callback);

    /// <summary>Gets a one-time server auth code for the authenticated account (the services accept it once).</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback);

    /// <summary>The authenticated account's display name; "" when not authenticated.</summary>
    string GetUserDisplayName();
}
