using Pinwood.Engine;
using Pinwood.Features.Spin;
using Pinwood.Frame.Data;
using Pinwood.Tests.Services;

namespace Pinwood.Tests.Features;

/// <summary>The wheel's analytics events carry the level the player is on, as three digits.</summary>
public sealed class LuckySpinEventsTests : ServicesTest
{
    [Fact]
    public void TheWheelsEventsCarryTheCurrentLevel()
    {
        ReadyServices();
        Prefs.SetInt(KeyUtils.PlayerLevelCurrent, 12);
        var record = DataPlayer.GetModule<PlayerLuckySpinData>();
        for (var i = 0; i < 11; i++) record.AddLuckyCount(); // the eleventh win finds a spin waiting
        var free = new LuckySpinSession(record, LuckySpinConfig.BuiltIn(), new SeededRandom(5)).SpinFree()!;
        Host.Advance(1.1f);

        var events = Sent().Where(e => e.Name.StartsWith("Spin_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Spin_Available", "Spin_Free", $"Spin_Reward_{free.Slot + 1}"], events.Select(e => e.Name));
        Assert.All(events, e => Assert.Equal("012", e.Text("Level")));
    }
}
