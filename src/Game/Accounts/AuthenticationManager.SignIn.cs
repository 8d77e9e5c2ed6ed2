/*
 * Sends the anonymous, username and password requests to the authentication service and brings the
 * answers back to the menu. After each answer the step checks whether its menu was left, then
 * refreshes the name, confirms the sign-in or fetches messages. The kind flags of a new sign-in
 * are set through the service's SignedIn event, not by the sign-in steps here. Failures end in
 * ReportFailure, which only logs them when the menu is gone.
 */
using YelkRun.Platform.Services;

namespace YelkRun.Accounts;

/// <summary>The sign-ins without an outside provider, and the player's own credentials.</summary>
public sealed partial class AuthenticationManager
{
    /// <summary>Signs in anonymously, which resumes the stored session when one is held.</summary>
    public void SignInWithAnonymously() => SignInAnonymouslyStep().Forget(Log);

    /// <summary>
    /// Besides the menu's button, start-up with a stored session token and the service's Expired
    /// event both lead here.
    /// </summary>
    private async Task SignInAnonymouslyStep()
    {
        try
        {
            await Auth.SignInAnonymouslyAsync();
            token = Auth.AccessToken;
            if (AnsweredLate("SignInWithAnonymously")) return;
            await CheckForNotifications();
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 150, "SignInWithAnonymously");
        }
        catch (Exception failure)
        {
            ReportFailure(failure, failure.Message, 156, "SignInWithAnonymously");
        }
    }

    public void SignInWithUersnameAndPasswordAsync(string username, string password) =>
        SignInWithPasswordStep(username, password).Forget(Log);

    private async Task SignInWithPasswordStep(string username, string password)
    {
        try
        {
            await Auth.SignInWithUsernamePasswordAsync(username, password);
            if (AnsweredLate("SignInWithUersnameAndPasswordAsync")) return;
            // Started without waiting: the label is filled when the name arrives, which may be
            // after the messages are fetched.
            UpdatePlayerName();
            Log.Info("PlayerID: " + Auth.PlayerName);
            await CheckForNotifications();
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 462, "SignInWithUersnameAndPasswordAsync");
        }
        catch (Exception failure)
        {
            ReportFailure(failure, failure.Message, 468, "SignInWithUersnameAndPasswordAsync");
        }
    }

    public async Task SignUpWithUsernamePasswordAsync(string username, string password)
    {
        try
        {
            await Auth.SignUpWithUsernamePasswordAsync(username, password);
            // The username also becomes the player name, and is sent before UpdatePlayerName so
            // that the fetch reads the new one.
            await Auth.UpdatePlayerNameAsync(username);
            if (AnsweredLate("SignUpWithUsernamePasswordAsync")) return;
            UpdatePlayerName();
            Log.Info("PlayerID: " + Auth.PlayerName);
            await CheckForNotifications();
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 437, "SignUpWithUsernamePasswordAsync");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 442, "SignUpWithUsernamePasswordAsync");
        }
    }

    /// <summary>Gives the signed-in (normally anonymous) player a username and password.</summary>
    public async Task AddUsernamePasswordAsync(string username, string password)
    {
        try
        {
            await Auth.AddUsernamePasswordAsync(username, password);
            Log.Info("Username and password added.");
            await Auth.UpdatePlayerNameAsync(username);
            // Dropped before the late check, since SignInConfirm clears no flag. That call then
            // finds a username in the player information and records the username kind.
            logInAnonymously = false;
            if (AnsweredLate("AddUsernamePasswordAsync")) return;
            SignInConfirm();
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 512, "AddUsernamePasswordAsync");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 519, "AddUsernamePasswordAsync");
        }
    }

    /// <summary>
    /// The current password comes first and the new one second; both are strings, so the compiler
    /// would not notice a swap.
    /// </summary>
    public async Task UpdatePasswordAsync(string currentPassword, string newPassword)
    {
        try
        {
            await Auth.UpdatePasswordAsync(currentPassword, newPassword);
            Log.Info("Password updated.");
            // The typed passwords leave the window, as at sign-out, and the player sees that the change took.
            if (authMenuManager.IsLive()) authMenuManager.ClearCredentialInputs();
            passwordChangedNotice?.Show();
            // The name is fetched only after the inputs are emptied and the notice is shown, so a
            // failed fetch cannot hold those back.
            var name = await Auth.GetPlayerNameAsync();
            playerName = name;
            // The manager's own field may still be set after its scene is gone, but the label
            // belongs to that scene, so the check stands between them.
            if (AnsweredLate("UpdatePasswordAsync")) return;
            SceneField.Get(playerNameText, nameof(playerNameText)).Text = name ?? "";
        }
        catch (AuthenticationException failure)
        {
            ReportFailure(failure, failure.Message, 486, "UpdatePasswordAsync");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 493, "UpdatePasswordAsync");
        }
    }
}
