namespace Pinwood.Tools.Levels;

/// <summary>One move: the screw in hole <paramref name="From"/> goes to the free hole <paramref name="To"/>.</summary>
public readonly record struct Move(int From, int To);
