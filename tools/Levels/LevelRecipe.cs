using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>
/// What one generated level asks for, from its number on the difficulty curve: every tenth level from 20 is
/// SuperHard, every other fifth Hard; layers, planks and screws rise with the level and spare holes thin out.
/// </summary>
/// <param name="Type">The level's difficulty class.</param>
/// <param name="Layers">Layers in use (each holds one plank or a mirrored pair).</param>
/// <param name="PairChance">Chance that a layer holds a mirrored pair rather than one plank.</param>
/// <param name="MaxPins">Most screws through one plank.</param>
/// <param name="SpareHoles">Free board holes at the start.</param>
/// <param name="HiddenHoles">Board holes under the planks, opened as they go.</param>
/// <param name="MinMoves">Shortest plan accepted.</param>
/// <param name="MaxMoves">Longest plan accepted (the player must make it in the time limit).</param>
public sealed record LevelRecipe(
    LevelType Type, int Layers, double PairChance, int MaxPins, int SpareHoles, int HiddenHoles, int MinMoves, int MaxMoves)
{
    /// <summary>The first and last level the generator writes (1 to 10 are designed by hand).</summary>
    public const int First = 11, Last = 980;

    /// <summary>The first level whose SuperHard form is the lighter one.</summary>
    public const int LighterFrom = 680;

    public static LevelType TypeOf(int level) =>
        level >= 20 && level % 10 == 0 ? LevelType.SuperHard : level % 5 == 0 ? LevelType.Hard : LevelType.Normal;

    /// <summary>The fallback when no candidate of the recipe wins: a longer plan allowed, more for the harder classes.</summary>
    public LevelRecipe Relaxed() => this with { MaxMoves = MaxMoves + Type switch { LevelType.SuperHard => 18, LevelType.Hard => 12, _ => 6 } };

    /// <summary>The last fallback: one layer fewer and one spare hole more, for a board on which no plan escapes the pins.</summary>
    public LevelRecipe Lighter() => this with { Layers = Math.Max(2, Layers - 1), SpareHoles = SpareHoles + 1 };

    /// <summary>The recipe of a level; <paramref name="ease"/> below 1 makes it lighter (a first stage).</summary>
    public static LevelRecipe For(int level, double ease = 1)
    {
        var type = TypeOf(level);
        double t = Math.Clamp((level - First) / (double)(Last - First), 0, 1) * ease;
        // The curve climbs fast over the first hundred levels, then slowly.
        double c = Math.Min(1, 0.55 * Math.Sqrt(t) + 0.45 * t);
        int bonus = type switch { LevelType.SuperHard => 2, LevelType.Hard => 1, _ => 0 };
        // Past the first set, a SuperHard board with two extra layers leaves almost no plan that survives the planks
        // catching on screws; it takes one extra layer, as a Hard one, and asks for a longer plan instead.
        bool lighter = type == LevelType.SuperHard && level >= LighterFrom;
        int moveBonus = 2 * bonus + (lighter ? 1 : 0);
        if (lighter) bonus = 1;
        int layers = Math.Clamp(3 + (int)Math.Round(5 * c) + bonus, 2, 10);
        int spare = Math.Max(1, (c < 0.3 ? 3 : c < 0.7 ? 2 : 1) - (bonus > 0 ? 1 : 0) + (layers <= 3 ? 1 : 0));
        int maxPins = c < 0.2 ? 2 : 3;
        int minMoves = Math.Max(3, (int)Math.Round(3 + 10 * c) + moveBonus);
        return new LevelRecipe(type, layers, 0.25 + 0.45 * c, maxPins, spare, 1 + (int)Math.Round(3 * c), minMoves, 34);
    }
}
