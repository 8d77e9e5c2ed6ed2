using Microsoft.Data.Sqlite;

namespace YelkRun.Services.Storage.Sqlite;

/// <summary>A connection kept open across operations with the commands it has prepared, by their text; it owns both.</summary>
internal sealed class SqliteKeptConnection : IDisposable
{
    public SqliteKeptConnection(SqliteConnection connection) => Connection = connection;

    public SqliteConnection Connection { get; }

    public Dictionary<string, SqliteCommand> Commands { get; } = new(StringComparer.Ordinal);

    /// <summary>The first pages this connection has read, when it only reads.</summary>
    public SqliteFirstPages? FirstPages { get; init; }

    public void Dispose()
    {
        foreach (var command in Commands.Values) command.Dispose();
        Commands.Clear();
        Connection.Dispose();
    }
}
