namespace Pinwood.Features;

/// <summary>A quest event: its subject and the number it counts.</summary>
public class BaseListenerData
{
    public SubjectType subjectType;
    public int number;

    public BaseListenerData(SubjectType subjectType, int number)
    {
        this.subjectType = subjectType;
        this.number = number;
    }
}

/// <summary>One more full minute spent in the game today.</summary>
public sealed class OnlineTimeListenerData(int number) : BaseListenerData(SubjectType.OnlineTime, number);

/// <summary>The current number of levels won in a row.</summary>
public sealed class WinStreakListenerData(int number) : BaseListenerData(SubjectType.WinStreak, number);
