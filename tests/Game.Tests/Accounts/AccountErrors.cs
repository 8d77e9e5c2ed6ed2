using YelkRun.Engine.UI;

namespace YelkRun.Tests.Accounts;

internal static class AccountErrors
{
    /// <summary>The texts of the account error panel's entries, oldest first (the panel's close button is no entry).</summary>
    public static IReadOnlyList<string> Entries(AuthenticationManager auth) =>
        auth.errorMenu!.Transform.Children
            .Where(child => child.GameObject.Name == auth.errorPefabe!.Name)
            .Select(child => child.GameObject.GetComponentInChildren<Label>(true)!.Text)
            .ToList();
}
