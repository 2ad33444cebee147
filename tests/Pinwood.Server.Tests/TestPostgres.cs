using Npgsql;

namespace Pinwood.Server.Tests;

/// <summary>
/// A fresh database on the PostgreSQL cluster that CI starts for the tests (its connection string in
/// PINWOOD_TEST_POSTGRES), dropped again after the test. Without that variable the tests run on SQLite only.
/// </summary>
internal sealed class TestPostgres : IAsyncDisposable
{
    private const string Variable = "PINWOOD_TEST_POSTGRES";

    private readonly string admin;
    private readonly string name;

    public string ConnectionString { get; }

    public static bool Available => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable));

    /// <summary>The stores a test of the backend runs on: SQLite always, PostgreSQL where there is a cluster.</summary>
    public static readonly string[] Stores = Available ? ["sqlite", "postgres"] : ["sqlite"];

    public static TheoryData<string> StoreRows() => new(Stores);

    private TestPostgres(string admin, string name)
    {
        this.admin = admin;
        this.name = name;
        ConnectionString = new NpgsqlConnectionStringBuilder(admin) { Database = name }.ToString();
    }

    public static async Task<TestPostgres> Create()
    {
        var admin = Environment.GetEnvironmentVariable(Variable) ?? throw new InvalidOperationException($"{Variable} is not set");
        var name = "pinwood_test_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(admin);
        await connection.OpenAsync();
        await using var cmd = new NpgsqlCommand($"CREATE DATABASE {name}", connection); // a name made here, never from input
        await cmd.ExecuteNonQueryAsync();
        return new TestPostgres(admin, name);
    }

    public async ValueTask DisposeAsync()
    {
        NpgsqlConnection.ClearAllPools();
        await using var connection = new NpgsqlConnection(admin);
        await connection.OpenAsync();
        await using var cmd = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", connection);
        await cmd.ExecuteNonQueryAsync();
    }
}
