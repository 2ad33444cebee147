namespace Pinwood.Server;

/// <summary>An event as stored, for reading back.</summary>
public sealed record StoredEvent(long Id, string? Device, string Kind, string Name, string Time, string? Parameters);

/// <summary>Where the events go: an embedded SQLite file, or PostgreSQL shared by several server processes.</summary>
public interface IEventStore
{
    /// <summary>Stores a checked batch; completes once it is on disk, throws <see cref="StoreUnavailable"/> when it could not be stored.</summary>
    Task AddAsync(CheckedBatch batch, CancellationToken cancel);

    /// <summary>The newest events, oldest first, optionally of one name.</summary>
    Task<List<StoredEvent>> LatestAsync(int limit, string? name);
}
