using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using YelkRun.Services.Remote;

namespace YelkRun.Services.Tests.Server;

/// <summary>Requests to a server as any client could send them, and the failure body each answer carries.</summary>
internal static class RawHttp
{
    public static HttpRequestMessage Request(HttpMethod method, string path, string? contentType = null, string? body = null,
        string? authorization = null)
    {
        var request = new HttpRequestMessage(method, path);
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8);
            request.Content.Headers.ContentType = contentType is null ? null : MediaTypeHeaderValue.Parse(contentType);
        }
        if (authorization is not null) request.Headers.TryAddWithoutValidation("Authorization", authorization);
        return request;
    }

    /// <summary>The answer's status and its failure body, which every failed answer must carry.</summary>
    public static async Task<(HttpStatusCode Status, FailureBody Failure)> Failure(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        Assert.False(response.IsSuccessStatusCode, $"{(int)response.StatusCode}: {text}");
        Assert.Equal(ServicesJson.MediaType, response.Content.Headers.ContentType?.MediaType);
        var failure = JsonSerializer.Deserialize<FailureBody>(text, ServicesJson.Options);
        Assert.NotNull(failure);
        Assert.False(string.IsNullOrWhiteSpace(failure.Message));
        return (response.StatusCode, failure);
    }
}
