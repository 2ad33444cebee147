using Pinwood.Engine;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Features.Race;

/// <summary>
/// Drives the bots of a race: faster while the leader is close ahead of the player, and one level for each
/// full half hour the game was away. The bots' levels are those of the saved race. No screen starts or
/// shows a race yet.
/// </summary>
public sealed class RaceManager : Component, ILifeCycleHandler
{
    /// <summary>Minutes away per level the bots gain.</summary>
    public const int MinutesPerLevel = 30;

    public static RaceManager? instance;

    public PlayerRaceData? playerRaceData;
    public bool isInit;

    int ILifeCycleHandler.LifeCycleOrder => LifeCycle.Notifications + 100;

    protected override void Awake()
    {
        instance = this;
        LifeCycle.Register(this);
    }

    protected override void Start()
    {
        playerRaceData = DataPlayer.GetModule<PlayerRaceData>();
        if (playerRaceData.IsFirstRace()) playerRaceData.ResetFirstRace();
        isInit = true;
    }

    protected override void OnDestroy()
    {
        LifeCycle.Unregister(this);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private PlayerRaceData Data => playerRaceData ??= DataPlayer.GetModule<PlayerRaceData>();

    public void StartEvent() => Data.StartEvent();

    public void StartRace() => Data.StartRace(1, ShuffleRandomArray());

    /// <summary>The racers 0 to 4 in a random order.</summary>
    public static int[] ShuffleRandomArray()
    {
        int[] order = [0, 1, 2, 3, 4];
        for (var i = 0; i < order.Length; i++)
        {
            var j = PlayerRaceData.Random.Range(i, order.Length);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }

    /// <summary>A bot's whole levels, from the saved race.</summary>
    public int GetLevelBot(BotType type)
    {
        var bots = Data.GetLevelBots();
        var i = (int)type;
        return i >= 0 && i < bots.Length ? (int)bots[i] : 0;
    }

    /// <summary>A level played: the bots gain 1.5 while the leader is less than five levels ahead, else 1.</summary>
    public void AddLevelOnPlaying()
    {
        var data = Data;
        if (data.IsFirstRace()) { data.AddLevelBot(1); return; }
        var ahead = (int)data.GetLevelBots()[0] - data.GetLevelPlayer();
        data.AddLevelBot(ahead < 5 ? 1.5f : 1f);
    }

    /// <summary>Back from away: one level per full half hour; shorter absences add up.</summary>
    public void AddLevelBotWhenOffline()
    {
        var minutes = Data.GetMinutesOffline();
        if (minutes < MinutesPerLevel) return;
        Data.AddLevelBot(minutes / MinutesPerLevel);
        Data.SetLastTimeOnline();
    }

    void ILifeCycleHandler.OnGamePause()
    {
        if (isInit) Data.SetLastTimeOnline();
    }

    void ILifeCycleHandler.OnGameResume()
    {
        if (isInit) AddLevelBotWhenOffline();
    }
}
