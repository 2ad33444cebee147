namespace Pinwood.Screens;

/// <summary>A row of coin packs that a message window can show under its text (the shop's pack row fills it).</summary>
public interface IPackRow
{
    /// <summary>Shows the packs of these numbers, in order.</summary>
    void LoadBundle(IReadOnlyList<int> packIds);
}
