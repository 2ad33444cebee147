using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Services;

namespace Pinwood.Features.Quests;

/// <summary>
/// Starts the daily quests: it hands the day cycle their new-day reset as soon as it exists (so the first
/// new-day test of the run resets them), waits for the remote settings, then registers the quest hub, which
/// delivers the events published in the meantime.
/// </summary>
public sealed class DailyQuestManager : Component
{
    public static DailyQuestManager? instance;

    public int[] remoteDailyQuest = [0, 10];
    public PlayerDailyQuestData? playerDailyQuestData;

    public int levelUnlockDailyQuest => remoteDailyQuest.Length > 1 ? remoteDailyQuest[1] : 0;

    protected override void Awake()
    {
        instance = this;
        if (Singleton<TimeManager>.Existing is { } time) time.dailyQuestReset = ResetDay;
    }

    /// <summary>The day cycle's reset of the quests.</summary>
    public static void ResetDay() => DataPlayer.GetModule<PlayerDailyQuestData>().ResetDailyQuest();

    protected override void Start() => StartCoroutine(StartSequence());

    private IEnumerator StartSequence()
    {
        if (CloudServicesManager.Online())
        {
            while (CloudServicesManager.Instance is { IsLoadRemoteCompleted: false }) yield return null;
        }
        try
        {
            remoteDailyQuest = PrefInfo.GetRemoteDailyQuest();
            playerDailyQuestData = DataPlayer.GetModule<PlayerDailyQuestData>();
            PublisherService.Register();
        }
        catch (Exception e)
        {
            Logger.LogError($"The daily quests did not start: {e.Message}");
        }
    }

    public bool IsHaveQuestDone() => playerDailyQuestData?.IsHasQuestDone() ?? false;

    public bool IsEnableDailyQuest() => remoteDailyQuest.Length > 0 && remoteDailyQuest[0] == 1;

    /// <summary>Developer action: large counts on every subject, to finish today's quests.</summary>
    public static void AllQuestDone()
    {
        (SubjectType s, int n)[] events =
        [
            (SubjectType.WinLevelDailyChallenge, 10), (SubjectType.WinLevelNormalMode, 50), (SubjectType.WinLevelHard, 10),
            (SubjectType.Login, 10), (SubjectType.Spin, 10), (SubjectType.UsingBooster, 10),
            (SubjectType.LevelUpBattlePass, 10), (SubjectType.WinStreak, 10), (SubjectType.OnlineTime, 15), (SubjectType.WatchAdsReward, 10),
        ];
        foreach (var (s, n) in events) PublisherService.NotifyListener(new BaseListenerData(s, n));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
