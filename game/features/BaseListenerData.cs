using Pinwood.Features.Quests;
using Pinwood.Frame.Data;

namespace Pinwood.Features;

/// <summary>
/// A quest event (its subject and the number it counts) and, registered in the hub, the subscriber that hands
/// each published event of its subject to the saved daily quests.
/// </summary>
public class BaseListenerData : IListener
{
    public SubjectType subjectType;
    public int number;

    public BaseListenerData(SubjectType subjectType, int number)
    {
        this.subjectType = subjectType;
        this.number = number;
    }

    public BaseListenerData(int number) => this.number = number;

    /// <summary>Applies the published event (not this subscriber) to today's quests, which save it at once.</summary>
    public virtual void Execute(BaseListenerData data) => DataPlayer.GetModule<PlayerDailyQuestData>().AddQuestProgress(data);

    public SubjectType GetSubjectType() => subjectType;
}

/// <summary>One more full minute spent in the game today.</summary>
public sealed class OnlineTimeListenerData(int number) : BaseListenerData(SubjectType.OnlineTime, number);

/// <summary>The current number of levels won in a row.</summary>
public sealed class WinStreakListenerData(int number) : BaseListenerData(SubjectType.WinStreak, number);

/// <summary>One more spin of the lucky wheel.</summary>
public sealed class SpinListenerData(int number) : BaseListenerData(SubjectType.Spin, number);

/// <summary>The day's first claim of the daily reward.</summary>
public sealed class LoginListenerData(int number) : BaseListenerData(SubjectType.Login, number);
