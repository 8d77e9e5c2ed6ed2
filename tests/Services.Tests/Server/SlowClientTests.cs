using System.Net.Sockets;
using System.Text;
using YelkRun.Server;
using YelkRun.Services.Api;
using YelkRun.Services.Remote;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Server;

/// <summary>A client whose body trickles in holds no connection for ever: it is cut off with a failure, and the rest is kept.</summary>
public sealed class SlowClientTests : IDisposable
{
    // The shortest grace the web server takes is just over its one-second check of the rates.
    private readonly ServerTarget _server = ServerTarget.OnSqlite(new ServerSettings
    {
        SignInAttempts = 10_000, SignInAttemptsPerAddress = 100_000, MinBodyBytesPerSecond = 500, SlowBodyGrace = TimeSpan.FromSeconds(1.1),
    });

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_body_that_trickles_in_is_cut_off_with_a_request_failure_and_nothing_is_saved()
    {
        var grant = await _server.Api.SignInAnonymouslyAsync();
        await _server.Api.SaveItemsAsync(grant.AccessToken, new Dictionary<string, string> { ["allCoins"] = "300" });
        using var socket = new TcpClient();
        await socket.ConnectAsync(_server.Address.Host, _server.Address.Port);
        var stream = socket.GetStream();
        // Trailing spaces are valid JSON whitespace, so the body would be acceptable if it ever
        // arrived whole. All of it is ASCII, so its length in characters is also the
        // Content-Length in bytes.
        var body = """{"items": {"allCoins": "1"}}""".PadRight(4000);
        var head = $"PUT {ApiRoutes.Items} HTTP/1.1\r\nHost: {_server.Address.Authority}\r\nContent-Type: application/json\r\n" +
                   $"Authorization: Bearer {grant.AccessToken}\r\nContent-Length: {body.Length}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head + body[..10]));

        // A byte now and then, until the server gives up on the body and answers (or the guard ends the wait).
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var answer = ReadAnswer(stream, guard.Token);
        // One byte per 100 ms is about 10 bytes a second against the required 500. The remaining
        // 3990 bytes would take over six minutes, well past the 60-second guard.
        for (var i = 10; i < body.Length && !answer.IsCompleted && !guard.IsCancellationRequested; i++)
        {
            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(body[i..(i + 1)]), guard.Token);
            }
            catch (IOException)
            {
                // The server may close the connection while a byte is on its way; the answer, if
                // any, is with the reader.
                break;
            }
            await Task.WhenAny(answer, Task.Delay(100, guard.Token));
        }
        // If the guard ran out first, the cancelled read throws here and the test fails instead of
        // hanging.
        var text = await answer;

        Assert.StartsWith("HTTP/1.1 400", text);
        Assert.Contains("\"kind\":\"request\"", text);
        Assert.Contains($"\"code\":{FailureCodes.InvalidArgument}", text);
        Assert.Equal("300", (await _server.Api.LoadItemsAsync(grant.AccessToken, ["allCoins"]))["allCoins"]);
    }

    private static async Task<string> ReadAnswer(NetworkStream stream, CancellationToken guard)
    {
        var answer = new StringBuilder();
        var buffer = new byte[4096];
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, guard)) > 0)
            {
                answer.Append(Encoding.UTF8.GetString(buffer, 0, read));
                // The connection may stay open after the answer, so reading also ends once the
                // failure's message and a closing brace have arrived.
                if (answer.ToString().Contains("\"message\"", StringComparison.Ordinal) && answer.ToString().TrimEnd().EndsWith('}')) break;
            }
        }
        catch (IOException)
        {
        }
        // A connection reset ends the reading too, and the text received before it is still
        // returned.
        return answer.ToString();
    }
}
