namespace Pinwood.Screens;

/// <summary>
/// The pack offer a window carries: the one-card slot or the swipeable two-card row of the offers, which the
/// windows' builders put there (tests put a fake one).
/// </summary>
public interface IPackRow
{
    /// <summary>Shows the packs of these numbers, in order.</summary>
    void LoadBundle(IReadOnlyList<int> packIds);
}
