using Microsoft.Data.Sqlite;

namespace YelkRun.Services.Storage.Sqlite;

/// <summary>A reading connection kept open with the statements it has prepared; it owns both.</summary>
internal sealed class SqliteReader : IDisposable
{
    public SqliteReader(SqliteConnection connection) => Connection = connection;

    public SqliteConnection Connection { get; }

    public Dictionary<string, SqliteCommand> Commands { get; } = new(StringComparer.Ordinal);

    public void Dispose()
    {
        foreach (var command in Commands.Values) command.Dispose();
        Commands.Clear();
        Connection.Dispose();
    }
}
