using YelkRun.Services.Api;

namespace YelkRun.Services.Tests.Contract;

/// <summary>The base of every contract suite: one fresh copy of the services per test.</summary>
public abstract class ContractBase : IDisposable
{
    protected ContractBase(IServicesTarget target) => Target = target;

    protected IServicesTarget Target { get; }

    protected IGameServicesApi Api => Target.Api;

    public void Dispose() => Target.Dispose();

    protected async Task<string> Anonymous() => (await Api.SignInAnonymouslyAsync()).AccessToken;

    /// <summary>A fresh player with a name, signed in.</summary>
    protected async Task<SessionGrant> Player(string name)
    {
        var grant = await Api.SignInAnonymouslyAsync();
        await Api.UpdatePlayerNameAsync(grant.AccessToken, name);
        return grant;
    }
}
