namespace YelkRun.Menu;

/// <summary>Settings of the build that the menu uses.</summary>
public static class MenuBuildSettings
{
    /// <summary>The privacy-policy page, shipped beside the game.</summary>
    public const string PrivacyPolicyPage = "privacy-policy.html";

    public static string PrivacyPolicyPath => Path.Combine(GameAssets.Folder, PrivacyPolicyPage);

    public static string PrivacyPolicyUrl => new Uri(PrivacyPolicyPath).AbsoluteUri;
}
