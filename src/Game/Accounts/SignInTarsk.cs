using YelkRun.Platform.Services;

namespace YelkRun.Accounts;

/// <summary>A sign-in with a player-accounts access token that only logs its outcome; nothing calls it yet.</summary>
public sealed class SignInTarsk : Behaviour
{
    private async Task SignInWithTarskAsync(string accessToken)
    {
        try
        {
            await World.Services.Authentication.SignInWithPlayerAccountsAsync(accessToken);
            Log.Info("SignIn is successful.");
        }
        catch (AuthenticationException failure)
        {
            Log.Exception(failure);
        }
        catch (RequestFailedException failure)
        {
            Log.Exception(failure);
        }
    }
}
