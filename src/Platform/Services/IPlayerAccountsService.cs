namespace YelkRun.Platform.Services;

/// <summary>
/// The player-accounts provider: a sign-in of its own (a browser page on phones, an in-window dialog on the
/// desktop) that yields an access token the authentication service accepts.
/// </summary>
public interface IPlayerAccountsService
{
    bool IsSignedIn { get; }

    /// <summary>The provider's access token of the signed-in provider account; null while signed out.</summary>
    string? AccessToken { get; }

    /// <summary>The address of the provider's account portal (a web or file address).</summary>
    string AccountPortalUrl { get; }

    /// <summary>Raised on the main thread when a sign-in started by <see cref="StartSignInAsync"/> has finished.</summary>
    event Action? SignedIn;

    /// <summary>Opens the provider's sign-in; the task ends once it is open, the sign-in itself ends in <see cref="SignedIn"/> (or nothing when cancelled).</summary>
    Task StartSignInAsync(bool isSigningUp = false);

    void SignOut();
}
