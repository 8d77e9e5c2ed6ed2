using YelkRun.Services.Api;

namespace YelkRun.Services.Remote;

// The request and answer bodies of the services' HTTP protocol that are not already types of the API.

public sealed record SessionTokenBody(string SessionToken);

public sealed record CredentialsBody(string Username, string Password);

public sealed record ProviderCredentialBody(string Provider, string Credential);

public sealed record PasswordChangeBody(string CurrentPassword, string NewPassword);

/// <summary>
/// Serves as both request and answer; the name is null when a player has none.
/// </summary>
public sealed record NameBody(string? Name);

public sealed record KeysBody(IReadOnlyList<string> Keys);

public sealed record ItemsBody(IReadOnlyDictionary<string, string> Items);

public sealed record KeyListBody(IReadOnlyList<string> Keys);

/// <summary>A score; missing, it is refused rather than taken as 0.</summary>
public sealed record ScoreBody(double? Score);

public sealed record EntriesBody(IReadOnlyList<ScoreEntry> Results);

public sealed record MessagesBody(IReadOnlyList<PlayerMessage> Results);

public sealed record IdBody(string Id);

public sealed record TokenBody(string Token);

public sealed record ProviderAccountBody(string AccountName, string Password, bool Create);

public sealed record DeviceAccountBody(string AccountName, string DeviceSecret);

/// <summary>A failed call: the failure's kind ("authentication", "request" or "other"), code and message.</summary>
public sealed record FailureBody(string Kind, int Code, string Message, IReadOnlyList<PlayerMessage>? Messages = null)
{
    public static FailureBody From(ServiceFailure failure) =>
        new(KindName(failure.Kind), failure.Code, failure.Message, failure.Messages);

    /// <summary>
    /// Kind, code, message and player messages survive the round trip; an inner exception does not,
    /// as From never sends it.
    /// </summary>
    public ServiceFailure ToFailure() => new(KindOf(Kind), Code, Message, Messages);

    private static string KindName(FailureKind kind) => kind switch
    {
        FailureKind.Authentication => "authentication",
        FailureKind.Request => "request",
        _ => "other",
    };

    /// <summary>
    /// Reverse of KindName, so the two must change together. An unfamiliar word becomes Other
    /// instead of failing.
    /// </summary>
    private static FailureKind KindOf(string kind) => kind switch
    {
        "authentication" => FailureKind.Authentication,
        "request" => FailureKind.Request,
        _ => FailureKind.Other,
    };
}
