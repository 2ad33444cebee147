namespace Pinwood.Engine;

/// <summary>
/// The one-writer lock of a data folder: an exclusive lock on a file in it, held by the game for the whole
/// run. The operating system drops the lock with the process, so a game that was killed never blocks the
/// next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pinwood.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock; null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock on the open file (flock on Linux); the file is only
            // opened for reading, so a lock file left read-only does not keep the game from starting
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
