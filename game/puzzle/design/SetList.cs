namespace Pinwood.Puzzle;

public sealed partial class LevelBuilder
{
    /// <summary>A list of numbers that takes each number once, in the order first added.</summary>
    public sealed class SetList
    {
        public List<int> list = [];

        public SetList() { }

        public SetList(int first) => list.Add(first);

        /// <summary>Appends the number unless the list already holds it.</summary>
        public void Add(int element)
        {
            if (!list.Contains(element)) list.Add(element);
        }

        /// <summary>The largest number, or 0 when the list is empty or holds only negative numbers.</summary>
        public int Max() => list.Count == 0 ? 0 : Math.Max(0, list.Max());

        /// <summary>The number added last; an empty list has none and throws.</summary>
        public int Lastest() => list.Count > 0 ? list[^1] : throw new InvalidOperationException("The list is empty");
    }
}
