namespace Pinwood.Screens;

/// <summary>Window ordering; nothing implements it yet.</summary>
public interface ISorterPopup
{
    void AddToList() { }
    void RemoveToList() { }
    void DoNext() { }
}
