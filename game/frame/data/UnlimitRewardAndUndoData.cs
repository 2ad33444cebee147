namespace Pinwood.Frame.Data;

/// <summary>The ends of the double-reward and free-undo windows, and the undo first-use hint flag.</summary>
public sealed class UnlimitRewardAndUndoData
{
    public DateTime timeEndUnlimitReward;
    public DateTime timeEndUnlimitUndo;
    public bool isFirstTimeTakeUndo;
}
