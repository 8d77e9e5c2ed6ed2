/*
 * Carries a player from an outside provider's credential to a signed-in or linked game account.
 * For player accounts the provider's SignedIn event leads to SignInWithTarsk; for Google a status
 * callback asks for a server code, whose callback signs in. A link press runs the same path with
 * its tryToLink mark set, and the refused service sign-in calls the link method again, which now
 * finds the mark and links with the credential in token. Both providers share that one token
 * field. HookPlayerAccounts must have run before a player-accounts sign-in can come back here.
 */
using YelkRun.Platform.Services;

namespace YelkRun.Accounts;

/// <summary>
/// Sign-in through the two outside providers (player accounts, Google Play Games), and linking either to the
/// signed-in player in two passes: the first starts a fresh provider sign-in, whose service sign-in then fails
/// because a player is signed in, and hands its credential to the second pass, which links.
/// </summary>
public sealed partial class AuthenticationManager
{
    /// <summary>
    /// Goes to the log only; the panel shows the service's own message for this case.
    /// </summary>
    public const string AlreadyLinkedText = "This user is already linked with another account. Log in instead.";
    public const string GoogleStatusText = "Failed to retrieve Google play games authorization code";
    private const int AlreadyLinkedCode = ServiceErrorCodes.AccountAlreadyLinked;

    /// <summary>
    /// Nothing after the provider's start call continues the sign-in: the SignedIn event does,
    /// through ForwardPlayerAccountsSignIn. A provider session that is already open goes straight
    /// to the service sign-in.
    /// </summary>
    public async Task StarTarsktSignInAsync()
    {
        if (Accounts.IsSignedIn)
        {
            SignInWithTarsk();
            Log.Info("log U");
            return;
        }
        try
        {
            await Accounts.StartSignInAsync(isSigningUp: false);
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 177, "StarTarsktSignInAsync");
        }
    }

    /// <summary>Runs when the player-accounts sign-in has finished.</summary>
    public void SignInWithTarsk() => SignInWithTarskStep().Forget(Log);

    private async Task SignInWithTarskStep()
    {
        try
        {
            await Auth.SignInWithPlayerAccountsAsync(Accounts.AccessToken ?? "");
            token = Accounts.AccessToken;
            Log.Info("log U");
        }
        catch (AuthenticationException failure)
        {
            // With the mark set, a refusal is the expected end of the first link pass, so no error
            // is shown. The access token is kept and the link method is entered again, this time
            // for its second pass.
            if (tryToLinkWithTarsk)
            {
                token = Accounts.AccessToken;
                LinkWithTarskAsync();
                return;
            }
            ReportFailure(failure, failure.Message, 206, "SignInWithTarsk");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 214, "SignInWithTarsk");
        }
    }

    public void LinkWithTarskAsync() => LinkWithTarskStep().Forget(Log);

    /// <summary>
    /// The first pass returns before the try block, so the finally below does not clear the mark
    /// that the second pass depends on.
    /// </summary>
    private async Task LinkWithTarskStep()
    {
        if (!tryToLinkWithTarsk)
        {
            await StarTarsktSignInAsync();
            tryToLinkWithTarsk = true;
            return;
        }
        Log.Info("hi");
        try
        {
            await Auth.LinkWithPlayerAccountsAsync(token ?? "");
            // SignInConfirm sets the flag for the kind it finds but clears none, so the anonymous
            // flag has to be dropped here.
            logInAnonymously = false;
            Log.Info("Link is successful.");
            if (!AnsweredLate("LinkWithTarskAsync")) SignInConfirm();
        }
        catch (AuthenticationException failure) when (failure.ErrorCode == AlreadyLinkedCode)
        {
            ReportAlreadyLinked(failure, 239, "LinkWithTarskAsync");
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 247, "LinkWithTarskAsync");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 254, "LinkWithTarskAsync");
        }
        finally
        {
            // Runs after success and failure alike, so a link that failed leaves neither mark nor
            // credential behind.
            EndLinkPass(ref tryToLinkWithTarsk);
        }
    }

    /// <summary>Unlinks the player-accounts identity; the kind flags change only when the service agrees.</summary>
    public void UnlinkTarskAsync() => UnlinkTarskStep().Forget(Log);

    /// <summary>
    /// The flags change only after the service has answered, so a refused unlink leaves the kind as
    /// it was. This step does not lay the panel out itself; the menu's Open reads the flags the
    /// next time it runs.
    /// </summary>
    private async Task UnlinkTarskStep()
    {
        try
        {
            await Auth.UnlinkPlayerAccountsAsync();
            logInAnonymously = true;
            logInWithTarsk = false;
            Log.Info("Unlink is successful.");
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 273, "UnlinkTarskAsync");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 280, "UnlinkTarskAsync");
        }
    }

    public void OpenAccountPortal()
    {
        var page = Accounts.AccountPortalUrl;
        World.Shell.OpenUrl(page);
        if (portalLocation is null) return;
        portalLocation.Text = Uri.TryCreate(page, UriKind.Absolute, out var address) && address.IsFile ? address.LocalPath : page;
        SceneField.Show(portalNotice, nameof(portalNotice));
    }

    /// <summary>
    /// Serves both a plain Google sign-in and the first pass of a link; only tryToLinkWithGoogle
    /// tells them apart later.
    /// </summary>
    public void LoginGooglePlayGames() => PlayGames.Authenticate(OnGoogleStatus);

    private void OnGoogleStatus(SignInStatus status)
    {
        if (status == SignInStatus.Canceled)
        {
            // The player closed the chooser: the entry still says no code came, but the log takes it as no fault.
            if (!FailedLate(GoogleStatusText, 306, "LoginGooglePlayGames"))
                AddPlainEntry(GoogleStatusText, 306, "LoginGooglePlayGames", "cancelled by the player");
            return;
        }
        // Unlike a cancelled chooser, any other status short of success is logged as an error as
        // well as shown.
        if (status != SignInStatus.Success)
        {
            if (!FailedLate(GoogleStatusText, 306, "LoginGooglePlayGames")) SetErrorMenu(GoogleStatusText, 306, "LoginGooglePlayGames");
            return;
        }
        Log.Info("Login with Google Play games successful.");
        PlayGames.RequestServerSideAccess(forceRefreshToken: true, code => OnGoogleAuthCode(code).Forget(Log));
    }

    private async Task OnGoogleAuthCode(string code)
    {
        Log.Info("Google Play Games server auth code received.");
        token = code;
        await SingInWithGooglePlayGamesAsync(code);
    }

    /// <summary>
    /// The kind of sign-in is not recorded here but by SignInConfirm, which the service's SignedIn
    /// event reaches through OnSignedIn. The service name is replaced by the Google display name at
    /// each successful sign-in, before messages are fetched.
    /// </summary>
    public async Task SingInWithGooglePlayGamesAsync(string authCode)
    {
        try
        {
            await Auth.SignInWithGooglePlayGamesAsync(authCode);
            Log.Info("Google Authorization SignIn is successful.");
            await Auth.UpdatePlayerNameAsync(PlayGames.GetUserDisplayName());
            if (AnsweredLate("SingInWithGooglePlayGamesAsync")) return;
            await CheckForNotifications();
        }
        catch (AuthenticationException failure)
        {
            if (tryToLinkWithGoogle)
            {
                // This method is public, so the code may not have come through OnGoogleAuthCode;
                // storing it here makes sure the second pass links with the code just refused.
                token = authCode;
                LinkWithGooglePlayGamesAsync();
                return;
            }
            ReportFailure(failure, failure.Message, 333, "SingInWithGooglePlayGamesAsync");
        }
        catch (Exception failure)
        {
            ReportFailure(failure, failure.Message, 339, "SingInWithGooglePlayGamesAsync");
        }
    }

    public void LinkWithGooglePlayGamesAsync() => LinkWithGoogleStep().Forget(Log);

    private async Task LinkWithGoogleStep()
    {
        if (!tryToLinkWithGoogle)
        {
            // Set before the provider is called, so the callbacks find the mark even if they come
            // before that call returns.
            tryToLinkWithGoogle = true;
            LoginGooglePlayGames();
            return;
        }
        try
        {
            await Auth.LinkWithGooglePlayGamesAsync(token ?? "");
            // Both flags change before the name is sent, so the new kind stands even when the
            // rename throws and SignInConfirm is not reached.
            logInWithGoogle = true;
            logInAnonymously = false;
            await Auth.UpdatePlayerNameAsync(PlayGames.GetUserDisplayName());
            if (!AnsweredLate("LinkWithGooglePlayGamesAsync")) SignInConfirm();
            Log.Info("Link is successful.");
        }
        catch (AuthenticationException failure) when (failure.ErrorCode == AlreadyLinkedCode)
        {
            ReportAlreadyLinked(failure, 401, "LinkWithGooglePlayGamesAsync");
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 409, "LinkWithGooglePlayGamesAsync");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 416, "LinkWithGooglePlayGamesAsync");
        }
        finally
        {
            EndLinkPass(ref tryToLinkWithGoogle);
        }
    }

    public void UnlinkGoogle() => UnlinkGoogleStep().Forget(Log);

    private async Task UnlinkGoogleStep() => await UnlinkGooglePlayGames();

    public async Task UnlinkGooglePlayGames()
    {
        try
        {
            await Auth.UnlinkGooglePlayGamesAsync();
            logInWithGoogle = false;
            logInAnonymously = true;
            Log.Info("Unlink is successful.");
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 363, "UnlinkGooglePlayGames");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 370, "UnlinkGooglePlayGames");
        }
    }

    /// <summary>
    /// A late answer is noted once and goes no further. Otherwise the log gets two errors, the
    /// fixed text and the full entry, while the panel gets the service's message.
    /// </summary>
    private void ReportAlreadyLinked(AuthenticationException failure, int lineNumber, string caller)
    {
        if (FailedLate(failure.Message, lineNumber, caller)) return;
        Log.Error(AlreadyLinkedText);
        SetErrorMenu(failure.Message, lineNumber, caller);
    }

    /// <summary>A used credential is never sent again: the next link press starts with a fresh provider sign-in.</summary>
    private void EndLinkPass(ref bool mark)
    {
        // Passed by reference so that either provider's mark can be ended here, together with the
        // token they share.
        mark = false;
        token = "";
    }

    /// <summary>
    /// Removing the handler first keeps it subscribed once however often this runs, and removing
    /// one that is absent does nothing. The handler is static, so the service holds no reference to
    /// a manager whose scene is gone.
    /// </summary>
    private static void HookPlayerAccounts(IGameServices services)
    {
        services.PlayerAccounts.SignedIn -= ForwardPlayerAccountsSignIn;
        services.PlayerAccounts.SignedIn += ForwardPlayerAccountsSignIn;
    }

    private static void ForwardPlayerAccountsSignIn()
    {
        // The manager is looked up when the event comes, so the answer goes to the menu that is
        // live then, or is dropped when there is none.
        if (authenticationManager.IsLive()) authenticationManager.SignInWithTarsk();
    }

    private IGameServices Services => World.Services;
    private IAuthenticationService Auth => World.Services.Authentication;
    private IPlayerAccountsService Accounts => World.Services.PlayerAccounts;
    private IGooglePlayGames PlayGames => World.Services.GooglePlayGames;
}
