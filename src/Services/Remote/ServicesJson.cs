using System.Text.Json;
using System.Text.Json.Serialization;

namespace YelkRun.Services.Remote;

/// <summary>
/// The JSON both ends of the services' HTTP protocol speak: web defaults (camel case), and the named float
/// literals so a NaN or infinite score reaches the services and is refused there, as it is in process.
/// </summary>
public static class ServicesJson
{
    public static JsonSerializerOptions Options { get; } = Configure(new JsonSerializerOptions(JsonSerializerDefaults.Web));

    public static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals;
        options.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull;
        return options;
    }

    public const string MediaType = "application/json";

    /// <summary>The response header that names the services' project.</summary>
    public const string ProjectHeader = "X-Project-Id";
}
