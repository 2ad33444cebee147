using Pinwood.Engine;

namespace Pinwood.Events.Daily;

/// <summary>
/// The shuffled order in which new days take their pool levels: every pool index once, then the same order
/// again. A deck of an empty pool gives level 0 rather than drawing from nothing.
/// </summary>
public sealed class DailyLevelDeck
{
    private readonly List<int> deck = [];
    private readonly List<int> working = [];

    public IReadOnlyList<int> Order => deck;

    /// <summary>Deals the pool's indexes 0 .. count - 1 into a new order.</summary>
    public void Build(int count, SeededRandom random)
    {
        deck.Clear();
        working.Clear();
        for (var i = 0; i < count; i++) deck.Add(i);
        for (var i = 0; i < deck.Count; i++)
        {
            var j = random.Range(i, deck.Count);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
    }

    /// <summary>The next index; the deck starts over when it is spent.</summary>
    public int Draw()
    {
        if (deck.Count == 0) return 0;
        if (working.Count == 0) working.AddRange(deck);
        var id = working[0];
        working.RemoveAt(0);
        return id;
    }
}
