using Npgsql;

namespace Pinwood.Server;

/// <summary>
/// The remote settings when the backend shares PostgreSQL: the operator's file, whenever a process sees it
/// change, is copied into the database whole, and every process serves what the database holds, so two
/// processes never serve different settings.
/// </summary>
public sealed class PostgresRemoteConfig
{
    private readonly RemoteConfigStore file;
    private readonly NpgsqlDataSource source;
    private readonly SemaphoreSlim importTurn = new(1, 1);
    private IReadOnlyDictionary<string, string>? imported;

    public PostgresRemoteConfig(RemoteConfigStore file, NpgsqlDataSource source)
    {
        this.file = file;
        this.source = source;
        using var connection = source.OpenConnection();
        using var tx = connection.BeginTransaction();
        using var cmd = new NpgsqlCommand("SELECT pg_advisory_xact_lock(2406150003); " +
                                          "CREATE TABLE IF NOT EXISTS remote_settings (name TEXT PRIMARY KEY, value TEXT NOT NULL)", connection, tx);
        cmd.ExecuteNonQuery();
        tx.Commit();
    }

    public async Task<IReadOnlyDictionary<string, string>> CurrentAsync()
    {
        if (file.Exists) await ImportIfChangedAsync();
        await using var connection = await source.OpenConnectionAsync();
        await using var cmd = new NpgsqlCommand("SELECT name, value FROM remote_settings", connection);
        await using var rows = await cmd.ExecuteReaderAsync();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        while (await rows.ReadAsync()) values[rows.GetString(0)] = rows.GetString(1);
        return values;
    }

    /// <summary>Copies the file's settings into the database when they differ from what this process copied last.</summary>
    private async Task ImportIfChangedAsync()
    {
        var current = file.Current();
        if (ReferenceEquals(current, imported)) return;
        await importTurn.WaitAsync();
        try
        {
            if (ReferenceEquals(current, imported)) return;
            await using var connection = await source.OpenConnectionAsync();
            await using var tx = await connection.BeginTransactionAsync();
            await using (var clear = new NpgsqlCommand("DELETE FROM remote_settings", connection, tx)) await clear.ExecuteNonQueryAsync();
            foreach (var (name, value) in current)
            {
                await using var insert = new NpgsqlCommand("INSERT INTO remote_settings (name, value) VALUES ($1, $2)", connection, tx);
                insert.Parameters.Add(new NpgsqlParameter { Value = name });
                insert.Parameters.Add(new NpgsqlParameter { Value = value });
                await insert.ExecuteNonQueryAsync();
            }
            await tx.CommitAsync();
            imported = current;
        }
        finally
        {
            importTurn.Release();
        }
    }
}
