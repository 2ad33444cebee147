namespace Pinwood.Services.Platform;

/// <summary>How the last fetch of the remote settings ended.</summary>
public enum FetchStatus
{
    /// <summary>No fetch has been asked for yet.</summary>
    None,
    Pending,
    Success,
    Failure,
}
