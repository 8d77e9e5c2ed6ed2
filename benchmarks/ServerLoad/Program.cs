/*
 * Runs the same sequence of load phases once for each board size in the options, each time against
 * a newly started server, and prints a results table per size. RunAt depends on its order: the
 * board is seeded first, the anonymous sign-ins fill the grants that nearly all later phases take
 * their tokens from, and the password accounts must exist before they are signed in to. With more
 * than one size, a last table sets the request rates side by side. The exit code is 2 for a bad
 * command line, 1 if a phase in the results had a failed request, otherwise 0.
 */
using System.Diagnostics;
using System.Globalization;
using YelkRun.Services.Remote;
using YelkRun.ServerLoad;

// A load test of the services server: many simulated players on loopback signing in, submitting scores and
// reading pages, with a full board seeded first. Every phase stops at its request count or its time limit.
LoadOptions options;
try
{
    options = LoadOptions.Parse(args);
}
catch (ArgumentException bad)
{
    Console.Error.WriteLine($"YelkRun.ServerLoad: {bad.Message}");
    Console.Error.WriteLine(LoadOptions.Usage);
    return 2;
}

const string board = "yelkrun-distance";
var runs = new List<(int Seed, List<PhaseResult> Results)>();
// One size at a time: RunAt disposes its server before returning, so two servers never compete for
// the cores.
foreach (var seed in options.Seeds) runs.Add((seed, await RunAt(seed)));
if (runs.Count > 1)
{
    // The phases that go with the board's size, by requests per second, each against the first size's.
    Console.WriteLine();
    Console.WriteLine("| phase | " + string.Join(" | ", runs.Select(r => $"{r.Seed:N0} players")) + " | last/first |");
    Console.WriteLine("|---|" + string.Concat(runs.Select(_ => "---|")) + "---|");
    // Index i pairs the phases across runs, which works because RunAt adds the same phases in the
    // same order whatever the seed. A phase added only for some sizes would misalign the rows.
    for (var i = 0; i < runs[0].Results.Count; i++)
    {
        // Cuts the detail in brackets, since the score submission name carries its own run's seed
        // and would be wrong for the other columns.
        var name = runs[0].Results[i].Name.Split(" (")[0];
        var rates = runs.Select(r => r.Results[i].PerSecond).ToList();
        // The last column divides the last size's rate by the first's: 2,000 then 1,500 requests
        // per second gives 0.75. A first rate of 0 prints 0.00 instead of dividing by it.
        Console.WriteLine($"| {name} | " + string.Join(" | ", rates.Select(r => r.ToString("N0", CultureInfo.InvariantCulture))) +
                          $" | {(rates[0] > 0 ? rates[^1] / rates[0] : 0).ToString("F2", CultureInfo.InvariantCulture)} |");
    }
}
return runs.Sum(r => r.Results.Sum(p => p.Failures)) == 0 ? 0 : 1;

async Task<List<PhaseResult>> RunAt(int seed)
{
    await using var server = await LoadServer.Start(options);
    Console.WriteLine($"server on {server.Address} with the {options.Store} store; {Environment.ProcessorCount} cores; " +
                      $"{options.Concurrency} requests at once; each phase at most {options.Requests:N0} requests or {options.PhaseTime.TotalSeconds:N0} s");

    var seeding = Stopwatch.StartNew();
    server.Seed(board, seed);
    Console.WriteLine($"{seed:N0} players seeded on {board} in {seeding.Elapsed.TotalSeconds:F1} s");

    // One connection per simulated player, so requests don't queue inside the client and add that
    // wait to the measured latency.
    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.Concurrency })
    {
        BaseAddress = server.Address,
        Timeout = TimeSpan.FromSeconds(30),
    };
    var api = new HttpGameServicesApi(http);
    var players = options.Players;
    var grants = new YelkRun.Services.Api.SessionGrant[players];
    // Random is not safe to share between threads, so each thread gets its own, seeded by its id
    // to keep the sequences apart. The lambdas read Value on the thread that sends the request.
    var random = new ThreadLocal<Random>(() => new Random(Environment.CurrentManagedThreadId));

    // A short run of each request kind first, so the measured phases see a warm server.
    await Phase.Run("warm-up", 2000, options.Concurrency, options.PhaseTime, async n =>
    {
        var grant = await api.SignInAnonymouslyAsync();
        await api.AddScoreAsync(grant.AccessToken, board, n);
        await api.GetScoresAsync(grant.AccessToken, board, 0, 10);
    });

    var results = new List<PhaseResult>
    {
        await Phase.Run("anonymous sign-in (new players)", players, options.Concurrency, options.PhaseTime,
            async n => grants[n] = await api.SignInAnonymouslyAsync()),
    };
    // Slots stay null where a sign-in failed or the time ran out first. Dropping them lets the
    // later phases index without null checks.
    var signedIn = grants.Where(g => g is not null).ToArray();
    // Each n is handed out once, so no two requests touch the same slot. The new grant replaces
    // the old, and later phases use its access token.
    results.Add(await Phase.Run("session resumed", signedIn.Length, options.Concurrency, options.PhaseTime,
        async n => signedIn[n] = await api.ResumeSessionAsync(signedIn[n].SessionToken)));
    // Preparation only: the result is left out of the table and the exit code.
    await Phase.Run("sign-ups for the password sign-ins", 64, options.Concurrency, options.PhaseTime,
        n => api.SignUpWithUsernamePasswordAsync("loadplayer" + n, "Load#" + n + "pass"));
    // 640 requests over 64 accounts is ten sign-ins each; n = 130 signs in as loadplayer2.
    results.Add(await Phase.Run("username and password sign-in (PBKDF2, 120,000 iterations)", 640, options.Concurrency, options.PhaseTime,
        n => api.SignInWithUsernamePasswordAsync("loadplayer" + (n % 64), "Load#" + (n % 64) + "pass")));
    // A player's first score also puts them on the board: an entry more in the board's counts.
    results.Add(await Phase.Run("first score of each new player", signedIn.Length, options.Concurrency, options.PhaseTime,
        n => api.AddScoreAsync(signedIn[n].AccessToken, board, random.Value!.Next(0, 1_000_000))));
    // The remainder cycles through the signed-in players, so there may be more requests than
    // players.
    results.Add(await Phase.Run($"score submission ({seed:N0} players on the board)", options.Requests, options.Concurrency, options.PhaseTime,
        n => api.AddScoreAsync(signedIn[n % signedIn.Length].AccessToken, board, random.Value!.Next(0, 1_000_000))));
    results.Add(await Phase.Run("top-ten page", options.Requests, options.Concurrency, options.PhaseTime,
        n => api.GetScoresAsync(signedIn[n % signedIn.Length].AccessToken, board, 0, 10)));
    results.Add(await Phase.Run("top-ten page, 4 at once", options.Requests, Math.Min(4, options.Concurrency), options.PhaseTime,
        n => api.GetScoresAsync(signedIn[n % signedIn.Length].AccessToken, board, 0, 10)));
    // The offset is capped at the seed, so a board seeded with 10,000 is read from 10,000 rather
    // than far past its end.
    results.Add(await Phase.Run("page at rank 50,000", options.Requests / 10, options.Concurrency, options.PhaseTime,
        n => api.GetScoresAsync(signedIn[n % signedIn.Length].AccessToken, board, Math.Min(50_000, seed), 10)));
    // Half the count, because each timed request here is two calls; its latency covers both.
    results.Add(await Phase.Run("mixed: submit, then the top ten", options.Requests / 2, options.Concurrency, options.PhaseTime, async n =>
    {
        var token = signedIn[n % signedIn.Length].AccessToken;
        await api.AddScoreAsync(token, board, random.Value!.Next(0, 1_000_000));
        await api.GetScoresAsync(token, board, 0, 10);
    }));

    Console.WriteLine();
    Console.WriteLine(PhaseResult.Header);
    foreach (var result in results) Console.WriteLine(result);
    return results;
}
