using YelkRun.Engine.Overlays;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;

namespace YelkRun.Accounts;

/// <summary>
/// The player-accounts provider on the desktop: its sign-in is a dialog of the provider drawn above the game, where
/// the player signs in to a provider account or creates one, and confirms or cancels. A confirmed sign-in raises
/// <see cref="SignedIn"/> with a fresh access token; a cancelled one raises nothing. The account portal is a local
/// page in the player's folder.
/// </summary>
public sealed class PlayerAccountsDialog : IPlayerAccountsService
{
    public const string PortalFileName = "account-portal.html";

    private readonly World _world;
    private readonly ServiceDispatcher _dispatcher;
    private string? _accountName;

    public PlayerAccountsDialog(World world)
    {
        _world = world;
        _dispatcher = new ServiceDispatcher(world.Context, world.Clock, world.Log);
    }

    public bool IsSignedIn => AccessToken is not null;

    public string? AccessToken { get; private set; }

    /// <summary>The dialog while it is open, for tests that answer it.</summary>
    public ModalDialog? Dialog { get; private set; }

    public string AccountPortalUrl => new Uri(WritePortal()).AbsoluteUri;

    public event Action? SignedIn;

    public Task StartSignInAsync(bool isSigningUp = false)
    {
        if (Dialog is { IsClosed: false }) return _dispatcher.Deliver(Task.CompletedTask);
        var dialog = new ModalDialog(ProviderText.Get(_world, "provider_tarsk_title"))
        {
            Body = ProviderText.Get(_world, "provider_tarsk_body"),
        };
        var name = dialog.AddField(ProviderText.Get(_world, "provider_account_name"));
        var password = dialog.AddField(ProviderText.Get(_world, "account_password"), masked: true);
        dialog.AddButton(ProviderText.Get(_world, "account_sign_in"), () => Confirm(dialog, name, password, create: false).Forget(_world.Log));
        dialog.AddButton(ProviderText.Get(_world, "provider_create"), () => Confirm(dialog, name, password, create: true).Forget(_world.Log));
        dialog.AddButton(ProviderText.Get(_world, "provider_cancel"), dialog.Cancel);
        dialog.Closed += () => password.Text = "";
        Dialog = _world.Modals.Show(dialog);
        return _dispatcher.Deliver(Task.CompletedTask);
    }

    public void SignOut()
    {
        AccessToken = null;
        _accountName = null;
    }

    /// <summary>The typed password leaves the dialog with the request; a refusal is shown in the dialog, which stays open.</summary>
    private async Task Confirm(ModalDialog dialog, ModalField name, ModalField password, bool create)
    {
        var account = name.Text.Trim();
        var secret = password.Text;
        password.Text = "";
        foreach (var button in dialog.Buttons) button.Interactable = false;
        string token;
        try
        {
            token = await _world.Services.Providers.PlayerAccountsSignInAsync(account, secret, create);
        }
        catch (RequestFailedException refused)
        {
            dialog.Body = ProviderText.Failed(_world, refused.Message);
            return;
        }
        finally
        {
            foreach (var button in dialog.Buttons) button.Interactable = true;
        }
        (AccessToken, _accountName) = (token, account);
        dialog.Close();
        SignedIn?.Invoke();
    }

    /// <summary>A page of the player's own folder that shows the signed-in provider account.</summary>
    private string WritePortal()
    {
        var path = Path.Combine(_world.DataFolder, PortalFileName);
        var title = System.Net.WebUtility.HtmlEncode(ProviderText.Get(_world, "account_tarsk_portal"));
        var account = System.Net.WebUtility.HtmlEncode(_accountName ?? "");
        File.WriteAllText(path, $"<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>{title}</title></head>" +
                                $"<body><h1>{title}</h1><p>{account}</p></body></html>");
        return path;
    }
}
