using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Economy;

/// <summary>The home flash sale's minute: started by showing its card, ended by the minute or by taking the pack.</summary>
public sealed class PlayerFlashSaleData
{
    /// <summary>How long one flash sale runs.</summary>
    public static readonly TimeSpan Length = TimeSpan.FromMinutes(1);

    private FlashSaleData flashSaleData = new();
    private DateTime lastSeen = DeviceClock.Now;

    public PlayerFlashSaleData() => Load();

    public void Load() => flashSaleData = SavedDocument.Load(KeyUtils.PlayerFlashSaleData,
        () => new FlashSaleData { timeCount = DeviceClock.Now },
        (d, fixes) => d.timeCount = InRange.Moment(d.timeCount, DeviceClock.Now, nameof(d.timeCount), fixes));

    public void Save() => SavedDocument.Save(KeyUtils.PlayerFlashSaleData, flashSaleData);

    /// <summary>Starts a minute from now.</summary>
    public void SetTimeCountDownPack()
    {
        flashSaleData.timeCount = DeviceClock.Now + Length;
        Save();
    }

    /// <summary>The pack was taken: the sale ends now.</summary>
    public void BuyPack()
    {
        flashSaleData.timeCount = DeviceClock.Now;
        Save();
    }

    /// <summary>The end of the sale, never more than a minute from now.</summary>
    public DateTime GetTimeCount()
    {
        var now = DeviceClock.Now;
        var capped = SaleTimes.Capped(flashSaleData.timeCount - SaleTimes.SetBack(ref lastSeen, now), now, Length);
        if (capped != flashSaleData.timeCount)
        {
            flashSaleData.timeCount = capped;
            Save();
        }
        return capped;
    }

    public bool IsHaveCountDownPack() => DeviceClock.Now < GetTimeCount();

    public long SecondsLeft() => SaleTimes.SecondsLeft(GetTimeCount(), DeviceClock.Now);
}
