namespace YelkRun.Services.Remote;

/// <summary>The paths of the services' HTTP protocol, shared by the server and its client.</summary>
public static class ApiRoutes
{
    public const string Prefix = "/v1";

    public const string Project = "/v1/project";
    public const string Anonymous = "/v1/sessions/anonymous";
    public const string Resume = "/v1/sessions/resume";
    public const string PasswordSignIn = "/v1/sessions/password";
    public const string ProviderSignIn = "/v1/sessions/provider";
    public const string SignUp = "/v1/players";

    public const string Player = "/v1/player";
    public const string Credentials = "/v1/player/credentials";
    public const string Password = "/v1/player/password";
    public const string Identities = "/v1/player/identities";
    public const string Name = "/v1/player/name";
    public const string Messages = "/v1/player/messages";

    public const string LoadItems = "/v1/cloud/items/load";
    public const string Items = "/v1/cloud/items";
    public const string Keys = "/v1/cloud/keys";

    public const string Reports = "/v1/reports";

    public const string PlayerAccountsSignIn = "/v1/providers/player-accounts/sign-in";
    public const string GooglePlayGamesAuthCode = "/v1/providers/google-play-games/auth-code";

    // Boards, versions and providers go in the query, so an empty or odd identifier reaches the services as it is.
    public const string BoardScores = "/v1/leaderboards/scores";
    public const string BoardVersions = "/v1/leaderboards/versions";
    public const string VersionScores = "/v1/leaderboards/versions/scores";
    public const string VersionOwnScore = "/v1/leaderboards/versions/scores/self";

    /// <summary>A route with its query: each value escaped.</summary>
    public static string With(string route, params (string Name, object? Value)[] query) =>
        route + "?" + string.Join('&', query.Select(q => q.Name + "=" + Uri.EscapeDataString(Convert.ToString(q.Value, System.Globalization.CultureInfo.InvariantCulture) ?? "")));
}
