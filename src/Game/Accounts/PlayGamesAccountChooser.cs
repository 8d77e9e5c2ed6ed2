using YelkRun.Engine.Overlays;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;
using YelkRun.Services.Accounts;

namespace YelkRun.Accounts;

/// <summary>
/// Google Play Games on the desktop: authentication is the provider's account chooser drawn above the game, listing
/// the accounts held on this machine. Picking one gives the status Success, cancelling a failure status; the
/// server-side access then hands over a one-time auth code for that account, proven by its device secret.
/// </summary>
public sealed class PlayGamesAccountChooser : IGooglePlayGames
{
    private const int ListedAccounts = 2;

    private readonly World _world;
    private readonly ServiceDispatcher _dispatcher;
    private string? _account;

    /// <param name="deviceFolder">The folder of this machine's accounts: the data folder that holds every profile.</param>
    public PlayGamesAccountChooser(World world, string deviceFolder)
    {
        _world = world;
        Accounts = new PlayGamesDeviceAccounts(deviceFolder, world.Log);
        _dispatcher = new ServiceDispatcher(world.Context, world.Clock, world.Log);
    }

    public bool IsAuthenticated => _account is not null;

    public PlayGamesDeviceAccounts Accounts { get; }

    /// <summary>The chooser while it is open, for tests that answer it.</summary>
    public ModalDialog? Dialog { get; private set; }

    public void Activate() => _world.Log.Info("Google Play Games activated");

    public void Authenticate(Action<SignInStatus> callback) => Choose(callback);

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback) =>
        HandOverCode(callback).Forget(_world.Log);

    public string GetUserDisplayName() => _account ?? "";

    private void Choose(Action<SignInStatus> callback)
    {
        var dialog = new ModalDialog(ProviderText.Get(_world, "provider_google_title"))
        {
            Body = ProviderText.Get(_world, "provider_google_body"),
        };
        var typed = dialog.AddField(ProviderText.Get(_world, "provider_account_name"));
        foreach (var account in Accounts.Names.TakeLast(ListedAccounts)) dialog.AddButton(account, () => Picked(dialog, account, callback));
        dialog.AddButton(ProviderText.Get(_world, "provider_google_add"), () => AddAccount(dialog, typed.Text.Trim(), callback));
        dialog.AddButton(ProviderText.Get(_world, "provider_cancel"), dialog.Cancel);
        dialog.OnCancel = () => callback(SignInStatus.Canceled);
        Dialog = _world.Modals.Show(dialog);
    }

    /// <summary>Another account joins this machine with a fresh device secret; a refusal is shown in the chooser, which stays open.</summary>
    private void AddAccount(ModalDialog dialog, string name, Action<SignInStatus> callback)
    {
        if (name.Length == 0) return;
        if (Usernames.UsernameProblem(name) is { } problem)
        {
            dialog.Body = ProviderText.Failed(_world, problem);
            return;
        }
        string held;
        try
        {
            held = Accounts.Add(name);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"The Google Play Games account could not be kept on this machine: {failure.Message}");
            dialog.Body = ProviderText.Failed(_world, failure.Message);
            return;
        }
        Picked(dialog, held, callback);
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
        if (_account is not { } account || Accounts.SecretOf(account) is not { } secret)
        {
            _dispatcher.Raise(() => callback(""));
            return;
        }
        string code;
        try
        {
            code = await _world.Services.Providers.GooglePlayGamesServerAuthCodeAsync(account, secret);
        }
        catch (RequestFailedException)
        {
            code = "";
        }
        callback(code);
    }
}
