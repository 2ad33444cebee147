using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Features.Spin;

/// <summary>The lucky spin's saved count of won levels: ten give a free spin, which takes all ten.</summary>
public sealed class PlayerLuckySpinData
{
    public const int WinsPerSpin = 10;

    public LuckySpinData luckySpinData = new();

    public PlayerLuckySpinData() => Load();

    public void Load() => luckySpinData = SavedDocument.Load(KeyUtils.PlayerLuckySpinData, () => new LuckySpinData(),
        (d, fixes) => d.luckyCount = InRange.Check(d.luckyCount, 0, WinsPerSpin, nameof(d.luckyCount), fixes));

    public void Save() => SavedDocument.Save(KeyUtils.PlayerLuckySpinData, luckySpinData);

    public int GetLuckyCount() => luckySpinData.luckyCount;

    /// <summary>One more win; with a spin already waiting the count stays and the waiting spin is reported.</summary>
    public void AddLuckyCount()
    {
        if (luckySpinData.luckyCount >= WinsPerSpin)
        {
            Tracking.SendEventSpin(Tracking.EventName.spinAvaiable);
            return;
        }
        luckySpinData.luckyCount += 1;
        Save();
    }

    public void ReduceLuckyCount()
    {
        if (luckySpinData.luckyCount < WinsPerSpin) return;
        luckySpinData.luckyCount -= WinsPerSpin;
        Save();
    }

    public bool CanSpin() => luckySpinData.luckyCount >= WinsPerSpin;
}
