using Npgsql;
using Pinwood.Server.Leaderboard;

namespace Pinwood.Server;

/// <summary>
/// Where the backend keeps what it keeps: embedded SQLite files by default, or one PostgreSQL database for
/// the events, the leaderboard and the remote settings when the operator gives a connection string.
/// </summary>
public static class BackendStores
{
    public static void Add(IServiceCollection services, ServerOptions options, LeaderboardOptions leaderboard, string root)
    {
        if (string.IsNullOrWhiteSpace(options.Postgres))
        {
            services.AddSingleton<IEventStore>(sp => new SqliteEventStore(Path.Combine(root, options.EventDatabase), options.MaxGroupBatches,
                sp.GetRequiredService<ILogger<SqliteEventStore>>()));
            services.AddSingleton<ILeaderboardStore>(sp => new SqliteLeaderboardStore(Path.Combine(root, leaderboard.Database),
                sp.GetRequiredService<ILogger<SqliteLeaderboardStore>>()));
            return;
        }
        services.AddSingleton(_ => NpgsqlDataSource.Create(options.Postgres));
        services.AddSingleton<IEventStore>(sp => new PostgresEventStore(sp.GetRequiredService<NpgsqlDataSource>(), options.MaxGroupBatches,
            sp.GetRequiredService<ILogger<PostgresEventStore>>()));
        services.AddSingleton<ILeaderboardStore>(sp => new PostgresLeaderboardStore(sp.GetRequiredService<NpgsqlDataSource>()));
        services.AddSingleton(sp => new PostgresRemoteConfig(sp.GetRequiredService<RemoteConfigStore>(), sp.GetRequiredService<NpgsqlDataSource>()));
    }
}
