/*
 * Measures the service calls one by one with BenchmarkDotNet on a SQLite file in a temporary
 * folder. Setup creates one account, keeps its session and access tokens, seeds the board and
 * signs in 200 more players. The benchmarks work from those fields, and only ScoreSubmission
 * changes any, advancing the turn and the random source. Asynchronous calls are waited for, so
 * each figure covers the finished operation.
 */
using BenchmarkDotNet.Attributes;
using YelkRun.Services;
using YelkRun.Services.Security;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.Benchmarks;

/// <summary>
/// The in-process services on a SQLite file: sign-ins, the password hash, loads and saves of the 25-key cloud
/// record, and with 100,000 players on the board a page of the top ten, a deep page and a score submission.
/// </summary>
[MemoryDiagnoser]
public class ServicesOperations
{
    private string _folder = "";
    private GameServices? _services;
    private PasswordHasher? _hasher;
    private string _stored = "";
    private string _session = "";
    private string _token = "";
    private Dictionary<string, string> _record = [];
    private List<string> _players = [];
    private readonly Random _random = new(7);
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchFolder.Create();
        _services = GameServices.InDataFolder(_folder);
        _hasher = new PasswordHasher(_services.Options.PasswordIterations);
        _stored = _hasher.Hash(ServicesBench.Password);
        _session = _services.SignUpWithUsernamePasswordAsync("bench", ServicesBench.Password).Result.SessionToken;
        _token = _services.ResumeSessionAsync(_session).Result.AccessToken;
        _record = ServicesBench.CloudRecord();
        // The seeding handle is closed at once, so the benchmarks run with the services' own
        // handle alone.
        using (var store = SqliteServiceStore.InDataFolder(_folder)) ServicesBench.Seed(store);
        // Signed in through the services because a score submission needs an access token, which
        // the seeded rows do not provide.
        _players = Enumerable.Range(0, 200).Select(_ => _services.SignInAnonymouslyAsync().Result.AccessToken).ToList();
    }

    [Benchmark]
    public bool PasswordHash() => _hasher!.Verify(ServicesBench.Password, _stored);

    [Benchmark]
    public object UsernameSignIn() => _services!.SignInWithUsernamePasswordAsync("bench", ServicesBench.Password).Result;

    [Benchmark]
    public object AnonymousSignIn() => _services!.SignInAnonymouslyAsync().Result;

    [Benchmark]
    public object SessionResumed() => _services!.ResumeSessionAsync(_session).Result;

    [Benchmark]
    public void CloudSave() => _services!.SaveItemsAsync(_token, _record).Wait();

    [Benchmark]
    public object CloudLoad() => _services!.LoadItemsAsync(_token, ServicesBench.CloudKeys).Result;

    /// <summary>
    /// Goes round the 200 tokens in order, so submissions are spread over many players: call 201 is
    /// back at the first.
    /// </summary>
    [Benchmark]
    public object ScoreSubmission() =>
        _services!.AddScoreAsync(_players[_next++ % _players.Count], ServicesBench.Board, _random.Next(0, 1_000_000)).Result;

    [Benchmark]
    public object TopTenPage() => _services!.GetScoresAsync(_token, ServicesBench.Board, 0, 10).Result;

    /// <summary>
    /// The 100,000 seeded scores reach well past this start, so there are rows to fill the page.
    /// </summary>
    [Benchmark]
    public object PageAtRank50000() => _services!.GetScoresAsync(_token, ServicesBench.Board, 50_000, 10).Result;

    [GlobalCleanup]
    public void Cleanup()
    {
        _services?.Dispose();
        BenchFolder.Delete(_folder);
    }
}
