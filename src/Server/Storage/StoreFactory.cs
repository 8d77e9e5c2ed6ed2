/*
 * Chooses the store by the Store setting; ServerApp.Build calls it only when it was given no store
 * of its own.
 */
using YelkRun.Server.Storage.Postgres;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.Server.Storage;

/// <summary>Opens the store the settings name.</summary>
public static class StoreFactory
{
    /// <summary>
    /// Case does not matter, so "SQLite" works too. An unknown name throws, which stops the
    /// server's start.
    /// </summary>
    public static IServiceStore Open(ServerSettings settings) => settings.Store.ToLowerInvariant() switch
    {
        "sqlite" => new SqliteServiceStore(settings.SqlitePath),
        "postgres" or "postgresql" => new PostgresServiceStore(settings.PostgresConnection
            ?? throw new InvalidOperationException("The postgres store needs the setting YelkRun:PostgresConnection.")),
        var other => throw new InvalidOperationException($"Unknown store \"{other}\"; use \"sqlite\" or \"postgres\"."),
    };
}
