namespace Pinwood.Features;

/// <summary>A subscriber of the quest event hub: it takes the events of one subject.</summary>
public interface IListener
{
    void Execute(BaseListenerData data);

    SubjectType GetSubjectType();
}
