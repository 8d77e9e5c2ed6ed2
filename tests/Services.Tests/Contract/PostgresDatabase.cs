using Npgsql;

namespace YelkRun.Services.Tests.Contract;

/// <summary>
/// A schema of its own on the PostgreSQL server that the environment names (YELKRUN_TEST_POSTGRES, set by CI's
/// throwaway cluster), dropped afterwards. Without that server the tests that need one are skipped.
/// </summary>
public sealed class PostgresDatabase : IDisposable
{
    public const string Variable = "YELKRUN_TEST_POSTGRES";

    private readonly string _server;
    private readonly string _schema = "t_" + Guid.NewGuid().ToString("N");

    public PostgresDatabase()
    {
        var server = Environment.GetEnvironmentVariable(Variable);
        Skip.If(string.IsNullOrEmpty(server), $"No PostgreSQL server is named in {Variable}");
        _server = server!;
        Execute($"CREATE SCHEMA {_schema}");
        ConnectionString = new NpgsqlConnectionStringBuilder(_server) { SearchPath = _schema }.ToString();
    }

    public string ConnectionString { get; }

    public void Dispose()
    {
        NpgsqlConnection.ClearAllPools();
        Execute($"DROP SCHEMA IF EXISTS {_schema} CASCADE");
    }

    private void Execute(string sql)
    {
        using var connection = new NpgsqlConnection(_server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
