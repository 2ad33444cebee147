namespace Pinwood.Engine;

/// <summary>Why the preference file takes no more writes: a plain reason for the player and the database's own words for the log.</summary>
public sealed record PreferenceWriteFault(string FilePath, string Reason, string Detail)
{
    /// <summary>The plain reason of a refused write, from the database's result code.</summary>
    public static string ReasonOf(int sqliteCode) => (sqliteCode & 0xFF) switch
    {
        3 or 8 => "the save file is read-only",
        13 => "the disk is full",
        14 => "the save file cannot be opened for writing",
        11 or 26 => "the save file is damaged",
        _ => "the save file cannot be written",
    };
}
