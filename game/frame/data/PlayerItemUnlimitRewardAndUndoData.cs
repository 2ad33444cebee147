/*
 * Keeps the end moment of each window in one saved record, so whether a window is open comes from
 * comparing its end with the device clock, and no step runs at expiry. The constructor loads the
 * record, and each grant writes it back at once. An undo grant may also raise the hint flag, which
 * stays in the record until UsingShowUndo lowers it.
 */
using Pinwood.Engine;

namespace Pinwood.Frame.Data;

/// <summary>Two timed windows: double coin rewards and free undo; a grant that opens a new undo window asks for its hint.</summary>
public sealed class PlayerItemUnlimitRewardAndUndoData
{
    private UnlimitRewardAndUndoData unlimitRewardAndUndoData = new();

    public PlayerItemUnlimitRewardAndUndoData() => Load();

    public void Load() => unlimitRewardAndUndoData = SavedDocument.Load(KeyUtils.PlayerUnlimitRewardAndUndoData,
        () => new UnlimitRewardAndUndoData { timeEndUnlimitReward = DeviceClock.Now, timeEndUnlimitUndo = DeviceClock.Now },
        (d, fixes) =>
        {
            // An end outside the allowed range becomes now, which reads as a closed window because
            // the open test is strictly greater.
            d.timeEndUnlimitReward = InRange.Moment(d.timeEndUnlimitReward, DeviceClock.Now, nameof(d.timeEndUnlimitReward), fixes);
            d.timeEndUnlimitUndo = InRange.Moment(d.timeEndUnlimitUndo, DeviceClock.Now, nameof(d.timeEndUnlimitUndo), fixes);
        });

    public void Save() => SavedDocument.Save(KeyUtils.PlayerUnlimitRewardAndUndoData, unlimitRewardAndUndoData);

    public bool IsHasTimeUnlimitReward() => unlimitRewardAndUndoData.timeEndUnlimitReward > DeviceClock.Now;
    public bool IsHasTimeUnlimitUndo() => unlimitRewardAndUndoData.timeEndUnlimitUndo > DeviceClock.Now;

    /// <summary>The undo hint needs more than 3 seconds of the window left.</summary>
    public bool IsCanDoShowUnlimitUndoAction() => (unlimitRewardAndUndoData.timeEndUnlimitUndo - DeviceClock.Now).TotalSeconds > 3;

    public DateTime GetUnlimitRewardTime() => unlimitRewardAndUndoData.timeEndUnlimitReward;
    public DateTime GetUnLimitUndoTime() => unlimitRewardAndUndoData.timeEndUnlimitUndo;

    public void AddTimeUnlimitReward(int minutes)
    {
        // An open window grows from its end, so 10 minutes left plus a grant of 15 gives 25; a
        // closed one counts from now, as a past end would eat into the grant.
        var start = IsHasTimeUnlimitReward() ? unlimitRewardAndUndoData.timeEndUnlimitReward : DeviceClock.Now;
        unlimitRewardAndUndoData.timeEndUnlimitReward = start.AddMinutes(minutes);
        Save();
    }

    public void AddTimeUnlimitUndo(int minutes)
    {
        if (IsHasTimeUnlimitUndo())
        {
            unlimitRewardAndUndoData.timeEndUnlimitUndo = unlimitRewardAndUndoData.timeEndUnlimitUndo.AddMinutes(minutes);
        }
        else
        {
            unlimitRewardAndUndoData.timeEndUnlimitUndo = DeviceClock.Now.AddMinutes(minutes);
            // Extending an open window leaves the flag alone, so a hint already dealt with is not
            // asked for again.
            unlimitRewardAndUndoData.isFirstTimeTakeUndo = true;
        }
        Save();
    }

    public void UsingShowUndo()
    {
        unlimitRewardAndUndoData.isFirstTimeTakeUndo = false;
        Save();
    }

    public bool IsFirstTimeTakeUndo() => unlimitRewardAndUndoData.isFirstTimeTakeUndo;
}
