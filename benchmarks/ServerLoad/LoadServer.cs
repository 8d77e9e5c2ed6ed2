using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using YelkRun.Server;
using YelkRun.Server.Storage.Postgres;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.ServerLoad;

/// <summary>
/// The services server under test, on a loopback port of this process, on a store of its own: a SQLite file in a
/// temporary folder, or a schema of its own on the PostgreSQL server named, dropped afterwards.
/// </summary>
internal sealed class LoadServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly Action _drop;

    private readonly string? _postgres;

    private LoadServer(WebApplication app, IServiceStore seeding, Uri address, Action drop, string? postgres)
    {
        _app = app;
        _postgres = postgres;
        Seeding = seeding;
        Address = address;
        _drop = drop;
    }

    public Uri Address { get; }

    /// <summary>A second handle on the same store, for seeding the board.</summary>
    private IServiceStore Seeding { get; }

    public void Seed(string board, int players)
    {
        // The first operation brings the schema into place.
        Seeding.Read(_ => true);
        if (_postgres is null) BoardSeeder.SeedSqlite(((SqliteServiceStore)Seeding).Path, board, players);
        else BoardSeeder.SeedPostgres(_postgres, board, players);
    }

    public static async Task<LoadServer> Start(LoadOptions options)
    {
        Func<IServiceStore> open;
        Action drop;
        string? postgres = null;
        if (options.Store == "postgres")
        {
            var server = options.Postgres!;
            var schema = "load_" + Guid.NewGuid().ToString("N");
            Execute(server, $"CREATE SCHEMA {schema}");
            var connection = postgres = new NpgsqlConnectionStringBuilder(server) { SearchPath = schema, MaxPoolSize = 100 }.ToString();
            open = () => new PostgresServiceStore(connection);
            drop = () =>
            {
                NpgsqlConnection.ClearAllPools();
                Execute(server, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
            };
        }
        else
        {
            var folder = Directory.CreateTempSubdirectory("yelkrun-load-").FullName;
            var path = Path.Combine(folder, "services.db");
            open = () => new SqliteServiceStore(path);
            drop = () => Directory.Delete(folder, recursive: true);
        }
        // The limits of sign-in attempts would stop one address signing in thousands of players: lifted here. The
        // other limits stay at their defaults, which the simulated players stay under.
        var settings = new ServerSettings
        {
            Store = options.Store, SignInAttempts = int.MaxValue, SignInAttemptsPerAddress = int.MaxValue,
        };
        var app = ServerApp.Build([], settings, open());
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LoadServer(app, open(), new Uri(address), drop, postgres);
    }

    public async ValueTask DisposeAsync()
    {
        Seeding.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        _drop();
    }

    private static void Execute(string server, string sql)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
