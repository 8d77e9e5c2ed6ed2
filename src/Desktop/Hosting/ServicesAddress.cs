using System.Text.Json;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// The address of an online services server the game plays with: from --services, else from "services.json" in
/// the data folder ({"url": "http://host:5000"}); without either the game keeps its embedded services.
/// </summary>
internal static class ServicesAddress
{
    public const string FileName = "services.json";
    private const int MaxFileBytes = 4096;

    /// <summary>An http or https address of a server's root; anything else is a usage error naming where it came from.</summary>
    public static Uri Parse(string text, string source)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https") ||
            string.IsNullOrEmpty(address.Host))
            throw new UsageException($"{source} needs an http:// or https:// address of the services server, not '{text}'.");
        // The address goes into the log; a password in it would go there too.
        if (!string.IsNullOrEmpty(address.UserInfo))
            throw new UsageException($"{source}: the services server's address must not hold a user name or password.");
        if (address.AbsolutePath != "/" || !string.IsNullOrEmpty(address.Query) || !string.IsNullOrEmpty(address.Fragment))
            throw new UsageException($"{source} needs the server's address alone, such as http://localhost:5000, without a path or query.");
        return new Uri(address.GetLeftPart(UriPartial.Authority) + "/");
    }

    /// <summary>The address the data folder's setting names, or null when it has none.</summary>
    public static Uri? FromSetting(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        string? url;
        try
        {
            if (!File.Exists(path)) return null;
            if (new FileInfo(path).Length > MaxFileBytes) throw new UsageException($"{path} is too large for a services setting.");
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            url = document.RootElement.ValueKind == JsonValueKind.Object &&
                  document.RootElement.TryGetProperty("url", out var value) && value.ValueKind is JsonValueKind.String or JsonValueKind.Null
                ? value.GetString()
                : throw new UsageException($"{path} needs the form {{\"url\": \"http://host:5000\"}}.");
        }
        catch (JsonException bad)
        {
            throw new UsageException($"{path} is not valid JSON: {bad.Message}");
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{path} cannot be read: {unreadable.Message}");
        }
        // An empty address leaves the game on its embedded services.
        return string.IsNullOrWhiteSpace(url) ? null : Parse(url, path);
    }
}
