using YelkRun.Platform.Overlays;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;

namespace YelkRun;

/// <summary>
/// Google Play Games on the desktop: authentication is the provider's account chooser drawn above the game. Picking
/// an account gives the status Success, cancelling a failure status; the server-side access then hands over a
/// one-time auth code for that account.
/// </summary>
public sealed class PlayGamesAccountChooser : IGooglePlayGames
{
    private const int ListedAccounts = 2;

    private readonly World _world;
    private readonly ServiceDispatcher _dispatcher;
    private string? _account;

    public PlayGamesAccountChooser(World world)
    {
        _world = world;
        _dispatcher = new ServiceDispatcher(world.Context, world.Clock, world.Log);
    }

    public bool IsAuthenticated => _account is not null;

    /// <summary>The chooser while it is open, for tests that answer it.</summary>
    public ModalDialog? Dialog { get; private set; }

    public void Activate() => _world.Log.Info("Google Play Games activated");

    public void Authenticate(Action<SignInStatus> callback) => Choose(callback).Forget(_world.Log);

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback) =>
        HandOverCode(callback).Forget(_world.Log);

    public string GetUserDisplayName() => _account ?? "";

    private async Task Choose(Action<SignInStatus> callback)
    {
        IReadOnlyList<string> known;
        try
        {
            known = await _world.Services.Providers.GooglePlayGamesAccountsAsync();
        }
        catch (RequestFailedException)
        {
            callback(SignInStatus.InternalError);
            return;
        }

        var dialog = new ModalDialog(ProviderText.Get(_world, "provider_google_title"))
        {
            Body = ProviderText.Get(_world, "provider_google_body"),
        };
        var typed = dialog.AddField(ProviderText.Get(_world, "provider_account_name"));
        foreach (var account in known.TakeLast(ListedAccounts)) dialog.AddButton(account, () => Picked(dialog, account, callback));
        dialog.AddButton(ProviderText.Get(_world, "provider_google_add"), () =>
        {
            var account = typed.Text.Trim();
            if (account.Length > 0) Picked(dialog, account, callback);
        });
        dialog.AddButton(ProviderText.Get(_world, "provider_cancel"), dialog.Cancel);
        dialog.OnCancel = () => callback(SignInStatus.Canceled);
        Dialog = _world.Modals.Show(dialog);
    }

    private void Picked(ModalDialog dialog, string account, Action<SignInStatus> callback)
    {
        _account = account;
        dialog.Close();
        callback(SignInStatus.Success);
    }

    /// <summary>A refused or unauthenticated request hands over an empty code, which the services refuse in turn.</summary>
    private async Task HandOverCode(Action<string> callback)
    {
        if (_account is not { } account)
        {
            _dispatcher.Raise(() => callback(""));
            return;
        }
        string code;
        try
        {
            code = await _world.Services.Providers.GooglePlayGamesServerAuthCodeAsync(account);
        }
        catch (RequestFailedException)
        {
            code = "";
        }
        callback(code);
    }
}
