/*
 * Sends malformed, oversized, unauthorized and misdirected requests to a live server and checks
 * both the refusal and the data afterwards. InitializeAsync first creates one player with known
 * coins and a known score. The table-driven test then sends raw requests through a plain
 * HttpClient, which can carry what the game client would not, and NothingLost signs in again to
 * compare the player's data with those known values. Two further tests cover a page offset beyond
 * the board and a body sent without a length.
 */
using System.Net;
using YelkRun.Services.Api;
using YelkRun.Services.Remote;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Server;

/// <summary>
/// Requests no game client would send, straight over HTTP: each gets a clear HTTP error whose body names the
/// services' failure kind and code, the server goes on answering, and the player's stored data stays as it was.
/// </summary>
public sealed class BadInputTests : IAsyncLifetime, IDisposable
{
    private const string Json = "application/json";
    /// <summary>
    /// Stands for the real token in the table below. The table is static and is built without a
    /// test instance, so it cannot hold a token that is issued only in InitializeAsync.
    /// </summary>
    private const string Player = "player";
    private const string Board = "yelkrun-distance";

    private readonly ServerTarget _server = ServerTarget.OnSqlite();
    private readonly HttpClient _http;
    /// <summary>
    /// Null until InitializeAsync has run, which xUnit awaits before the test method.
    /// </summary>
    private SessionGrant _grant = null!;

    /// <summary>
    /// Field initializers run before the constructor body, so the server is already listening and
    /// its address is known here.
    /// </summary>
    public BadInputTests() => _http = new HttpClient { BaseAddress = _server.Address };

    /// <summary>
    /// Creates the state NothingLost looks for: this user name and password, 300 coins and a single
    /// score of 37. Change the values in both places together.
    /// </summary>
    public async Task InitializeAsync()
    {
        _grant = await _server.Api.SignUpWithUsernamePasswordAsync("keeper", "Keep#1234");
        await _server.Api.SaveItemsAsync(_grant.AccessToken, new Dictionary<string, string> { ["allCoins"] = "300" });
        await _server.Api.AddScoreAsync(_grant.AccessToken, Board, 37);
    }

    /// <summary>
    /// Nothing here needs an asynchronous release; xUnit also calls Dispose, which does the
    /// cleanup.
    /// </summary>
    public Task DisposeAsync() => Task.CompletedTask;

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Rows differ from a good request in one respect where they can, so the expected code points
    /// to one cause. The rows expecting 401 on Items carry a valid body, and the text/plain row
    /// carries valid JSON. The 5,000 nested brackets make 10,000 bytes, well under the 64 KiB
    /// limit, and so must fail as InvalidArgument, while 70,000 digits exceed 65,536 bytes and must
    /// fail as TooLarge. The scores 1e15 and 37.5 are valid JSON numbers that are refused all the
    /// same, and 1e400 is beyond the range of a double.
    /// </summary>
    public static TheoryData<string, string, string?, string?, string?, HttpStatusCode, string, int> Requests() => new()
    {
        // method, path, content type, body, authorization ("player" for the real player's token), status, kind, code
        { "PUT", ApiRoutes.Items, Json, """{"items": {"allCoins": "1""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, Json, "{items: allCoins}", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, Json, """{"items": ["allCoins"]}""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, Json, "null", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, Json, "", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, Json, new string('[', 5000) + new string(']', 5000), Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, Json, """{"items": {"allCoins": """ + '"' + new string('9', 70_000) + "\"}}", Player, HttpStatusCode.RequestEntityTooLarge, "request", FailureCodes.TooLarge },
        { "PUT", ApiRoutes.Items, "text/plain", """{"items": {"allCoins": "1"}}""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, null, """{"items": {"allCoins": "1"}}""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, "application/xml", "<items/>", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "PUT", ApiRoutes.Items, Json, """{"items": {"allCoins": "1"}}""", null, HttpStatusCode.Unauthorized, "authentication", FailureCodes.InvalidSession },
        { "PUT", ApiRoutes.Items, Json, """{"items": {"allCoins": "1"}}""", "Bearer a.forgedforgedforgedforgedforgedforgedforged", HttpStatusCode.Unauthorized, "authentication", FailureCodes.InvalidSession },
        { "PUT", ApiRoutes.Items, Json, """{"items": {"allCoins": "1"}}""", "Bearer " + new string('a', 2000), HttpStatusCode.Unauthorized, "authentication", FailureCodes.InvalidSession },
        { "PUT", ApiRoutes.Items, Json, """{"items": {"allCoins": "1"}}""", "Basic a2VlcGVyOktlZXAjMTIzNA==", HttpStatusCode.Unauthorized, "authentication", FailureCodes.InvalidSession },
        { "PUT", ApiRoutes.Items, Json, """{"items": {"allCoins": "1"}}""", "Bearer", HttpStatusCode.Unauthorized, "authentication", FailureCodes.InvalidSession },
        { "GET", ApiRoutes.Player, null, null, "Bearer s.not-an-access-token", HttpStatusCode.Unauthorized, "authentication", FailureCodes.InvalidSession },
        { "POST", ApiRoutes.PasswordSignIn, Json, """{"username": "keeper", "password": 1234}""", null, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "POST", ApiRoutes.PasswordSignIn, Json, """{"username": "keeper", "password": "Keep#""", null, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "POST", ApiRoutes.Resume, Json, """{"sessionToken": "s.forged"}""", null, HttpStatusCode.Unauthorized, "authentication", FailureCodes.InvalidSession },
        { "POST", ApiRoutes.BoardScores + "?board=" + Board, Json, """{"score": "999"}""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "POST", ApiRoutes.BoardScores + "?board=" + Board, Json, """{"score": NaN}""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "POST", ApiRoutes.BoardScores + "?board=" + Board, Json, """{"score": 1e400}""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "POST", ApiRoutes.BoardScores + "?board=" + Board, Json, "{}", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "POST", ApiRoutes.BoardScores + "?board=" + Board, Json, """{"score": 1e15}""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "POST", ApiRoutes.BoardScores + "?board=" + Board, Json, """{"score": 37.5}""", Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "GET", ApiRoutes.BoardScores + "?board=" + Board + "&offset=99999999999", null, null, Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "GET", ApiRoutes.BoardScores + "?board=" + Board + "&offset=-1", null, null, Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "GET", ApiRoutes.BoardScores + "?board=" + Board + "&limit=2147483647", null, null, Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "GET", ApiRoutes.BoardScores + "?board=" + Board + "&limit=many", null, null, Player, HttpStatusCode.BadRequest, "request", FailureCodes.InvalidArgument },
        { "GET", ApiRoutes.VersionScores + "?board=yelkrun-weekly&version=" + new string('9', 5000), null, null, Player, HttpStatusCode.NotFound, "request", FailureCodes.NotFound },
        { "GET", "/v1/nothing-here", null, null, null, HttpStatusCode.NotFound, "request", FailureCodes.NotFound },
        { "PATCH", ApiRoutes.Items, Json, "{}", Player, HttpStatusCode.NotFound, "request", FailureCodes.NotFound },
    };

    /// <summary>
    /// An unknown path and an unsupported method on a known path both expect 404 with the NotFound
    /// code, so PATCH on Items is not answered with 405. An offset of 99999999999 does not fit an
    /// int, whereas a limit of 2147483647 does and is still refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public async Task A_bad_request_gets_a_clear_failure_and_changes_nothing(string method, string path, string? contentType, string? body,
        string? authorization, HttpStatusCode status, string kind, int code)
    {
        // Only the exact marker is swapped for the real token. Other values, null included, are
        // passed on as they stand, so a row can give a broken scheme such as "Bearer" with nothing
        // after it.
        var header = authorization == Player ? "Bearer " + _grant.AccessToken : authorization;
        using var response = await _http.SendAsync(RawHttp.Request(new HttpMethod(method), path, contentType, body, header));

        var (answered, failure) = await RawHttp.Failure(response);

        // Compared as one tuple, so a mismatch shows status, kind and code together. For the
        // 70,000-digit row that is 413, "request" and TooLarge.
        Assert.Equal((status, kind, code), (answered, failure.Kind, failure.Code));
        // Runs after the refusal, so it also shows that the server still answers ordinary calls.
        await NothingLost();
    }

    /// <summary>
    /// Both offsets fit an int and lie past the only score on the board. Unlike the negative or
    /// overflowing offsets in the table, they are valid requests.
    /// </summary>
    [Theory]
    [InlineData(2147483647)]
    [InlineData(100_000)]
    public async Task An_offset_past_the_board_answers_an_empty_page_with_the_total(int offset)
    {
        var page = await _server.Api.GetScoresAsync(_grant.AccessToken, Board, offset, 100);

        // The offset comes back as asked, not clamped to the board's size, and the total still
        // counts the one score that lies before the page.
        Assert.Equal((offset, 1), (page.Offset, page.Total));
        Assert.Empty(page.Results);
    }

    [Fact]
    public async Task A_body_of_no_stated_length_is_cut_off_at_the_limit()
    {
        // Carries a valid token, so the body is the only ground for refusal.
        using var request = RawHttp.Request(HttpMethod.Put, ApiRoutes.Items, authorization: "Bearer " + _grant.AccessToken);
        // Just over the 64 KiB limit: the whole body is on its way before the server answers, so the client reads
        // the answer rather than finding the connection closed under a body it is still sending. The body is JSON cut
        // off inside one string, so the server reads on up to the limit however much of it has come in when it
        // starts; a body it could refuse as JSON from its first bytes came back as bad JSON whenever it started
        // reading before the rest had come in.
        request.Content = new StreamContent(new Unseekable(System.Text.Encoding.ASCII.GetBytes("""{"items": {"allCoins": """ + '"' + new string('9', 70_000))));
        // StreamContent sets no content type of its own, and a body without one is refused with
        // 400, as a table row expects, which would hide the size check.
        request.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(Json);
        // Chunked sending leaves out Content-Length, so the server cannot refuse on a declared
        // size and has to count what arrives. The body is 24 characters of JSON opening plus
        // 70,000 digits, 70,024 bytes against a limit of 65,536.
        request.Headers.TransferEncodingChunked = true;

        using var response = await _http.SendAsync(request);

        var (status, failure) = await RawHttp.Failure(response);
        // Had the server read to the end of the cut-off JSON, the answer would be 400 with
        // InvalidArgument, so this code shows that the limit came first.
        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, FailureCodes.TooLarge), (status, failure.Code));
        await NothingLost();
    }

    /// <summary>
    /// Compares the stored player with what InitializeAsync wrote. Several table rows try to store
    /// other coins or another score, and one that got through would show up here.
    /// </summary>
    private async Task NothingLost()
    {
        var api = _server.Api;
        // Signs in with the password instead of reusing the first token, which shows that the
        // account still exists, its password still works and it leads to the same player id.
        var grant = await api.SignInWithUsernamePasswordAsync("keeper", "Keep#1234");
        Assert.Equal(_grant.Player.Id, grant.Player.Id);
        Assert.Equal("300", (await api.LoadItemsAsync(grant.AccessToken, ["allCoins"]))["allCoins"]);
        // Single fails on an extra entry as well as on a missing one, so a score added under
        // another player would be noticed too.
        Assert.Equal(37, (await api.GetScoresAsync(grant.AccessToken, Board, 0, 10)).Results.Single().Score);
    }

    /// <summary>A stream whose length the client cannot know, so it sends the body in chunks.</summary>
    private sealed class Unseekable(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// MemoryStream can seek, and StreamContent would take the length from it; answering false
        /// leaves the length unknown.
        /// </summary>
        public override bool CanSeek => false;
    }
}
