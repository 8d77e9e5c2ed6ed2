/*
 * Times the in-process services by hand against a temporary SQLite folder and prints milliseconds
 * per call. Run opens two handles on that folder, one for the services under test and one for
 * filling the board, and passes both to Measure. Measure times the account and cloud calls first,
 * then calls Seed and times the board calls against the full board. ServicesOperations reuses the
 * password, keys, record and Seed, so changing them moves its figures as well.
 */
using System.Diagnostics;
using System.Globalization;
using YelkRun.Services;
using YelkRun.Services.Security;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.Benchmarks;

/// <summary>
/// What the in-process services cost on a SQLite file: sign-ins (the password hash apart), loads and saves of
/// the 25-key cloud record, and with 100,000 players on a board a page of the top ten and a score submission.
/// </summary>
internal static class ServicesBench
{
    private const int Operations = 1000;
    public const int BoardPlayers = 100_000;
    public const string Board = "yelkrun-distance";
    public const string Password = "Bench#1234";

    public static readonly string[] CloudKeys =
    {
        "hearts", "allCoins", "musicOnOff", "soundEfOnOff", "charPicked", "runDis", "dCoin", "hasFinishTutorial", "mag",
        "pinky", "bexaOutfit", "maxD50", "maxD100", "maxD250", "maxD500", "maxD750", "maxD1000", "maxD1500", "maxD2000",
        "maxD3000", "maxD4000", "lastNotificationDate", "cloudsaveCount", "firsTimeLogin", "playerFirstRewardCheck",
    };

    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("yelkrun-services-bench-").FullName;
        try
        {
            // Both handles are disposed when the try block ends, seeding first, so they are closed
            // before the finally block deletes the folder.
            using var services = GameServices.InDataFolder(folder);
            using var seeding = SqliteServiceStore.InDataFolder(folder);
            Measure(output, services, seeding);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(TextWriter output, GameServices services, IServiceStore store)
    {
        // Takes the services' own iteration count, so the hash timed alone can be compared with
        // the one inside a sign-in.
        var hasher = new PasswordHasher(services.Options.PasswordIterations);
        var stored = hasher.Hash(Password);
        var grant = services.SignUpWithUsernamePasswordAsync("bench", Password).Result;
        // Taken in turns, so both see the same state of the machine.
        double hash = 0, password = 0;
        for (var i = 0; i < 25; i++)
        {
            // Each Time(1, ...) makes one untimed and one timed run, and adding a 25th of the
            // result per turn leaves the mean: 25 turns of 50 ms add 2 ms each and give 50.
            hash += Time(1, () => hasher.Verify(Password, stored)) / 25;
            password += Time(1, () => services.SignInWithUsernamePasswordAsync("bench", Password).Result) / 25;
        }
        var anonymous = Time(Operations, () => services.SignInAnonymouslyAsync().Result);
        var resume = Time(Operations, () => services.ResumeSessionAsync(grant.SessionToken).Result);
        var token = services.ResumeSessionAsync(grant.SessionToken).Result.AccessToken;
        var record = CloudRecord();
        // Saved before the load is timed, so the 25 keys are there to be read.
        var save = Time(Operations, () => services.SaveItemsAsync(token, record).Wait());
        var load = Time(Operations, () => services.LoadItemsAsync(token, CloudKeys).Result);

        output.WriteLine($"services: PBKDF2-SHA256 password hash ({services.Options.PasswordIterations:N0} iterations) {Ms(hash)} ms");
        output.WriteLine($"services: username sign-in {Ms(password)} ms, of which the hash {Ms(hash)} ms (the rest is a lookup and a session write, as in a resume)");
        output.WriteLine($"services: anonymous sign-in {Ms(anonymous)} ms, session resumed {Ms(resume)} ms");
        output.WriteLine($"services: cloud save of 25 keys {Ms(save)} ms, cloud load of 25 keys {Ms(load)} ms");

        var seeding = Stopwatch.StartNew();
        Seed(store);
        var players = Enumerable.Range(0, 200).Select(_ => services.SignInAnonymouslyAsync().Result.AccessToken).ToList();
        output.WriteLine($"services: {BoardPlayers:N0} players seeded on the board in {seeding.Elapsed.TotalSeconds:F1} s");
        var random = new Random(7);
        var next = 0;
        // Counting the untimed call, 1001 submissions go round the 200 players: the first submits
        // six times, the others five.
        var submit = Time(Operations, () => services.AddScoreAsync(players[next++ % players.Count], Board, random.Next(0, 1_000_000)).Result);
        var top = Time(Operations, () => services.GetScoresAsync(token, Board, 0, 10).Result);
        var deep = Time(200, () => services.GetScoresAsync(token, Board, 50_000, 10).Result);
        output.WriteLine($"services: with {BoardPlayers:N0} players, top-ten page {Ms(top)} ms, page at rank 50,000 {Ms(deep)} ms, score submission {Ms(submit)} ms");
    }

    /// <summary>The 25 keys with a flag or a five-digit number each.</summary>
    public static Dictionary<string, string> CloudRecord() =>
        CloudKeys.ToDictionary(k => k, k => k.StartsWith("max", StringComparison.Ordinal) ? "true" : "12345");

    // Players straight into the store in one transaction: the measured calls then see a full board.
    public static void Seed(IServiceStore store) => store.Write(tx =>
    {
        // The fixed seed repeats the same scores on each run, from 0 to 999,999 since the upper
        // bound is excluded.
        var random = new Random(11);
        for (var i = 0; i < BoardPlayers; i++)
        {
            var id = "seed" + i.ToString("D6", CultureInfo.InvariantCulture);
            tx.InsertPlayer(new PlayerRow(id, 0, null, null, "Seed#" + i.ToString(CultureInfo.InvariantCulture)));
            tx.UpsertScore(new ScoreRow(Board, 0, id, random.Next(0, 1_000_000), tx.NextScoreSequence(), 0));
        }
        return true;
    });

    /// <summary>
    /// Returns the mean milliseconds per call. The first call is untimed to keep first-use cost
    /// out, but its effects remain: a count of 1000 runs the operation 1001 times. The count is
    /// also the divisor, so it must be above zero.
    /// </summary>
    private static double Time<T>(int count, Func<T> operation)
    {
        operation();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++) operation();
        return watch.Elapsed.TotalMilliseconds / count;
    }

    /// <summary>
    /// Wraps the action in a function that returns true, so both overloads share one timing loop;
    /// the cloud save, which ends in Wait(), binds here.
    /// </summary>
    private static double Time(int count, Action operation) => Time(count, () =>
    {
        operation();
        return true;
    });

    private static string Ms(double ms) => ms.ToString("F3", CultureInfo.InvariantCulture);
}
