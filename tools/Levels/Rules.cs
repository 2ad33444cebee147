namespace Pinwood.Tools.Levels;

/// <summary>The move rules on raw state words: the occupied holes and the planks still on the board.</summary>
internal static class Rules
{
    /// <summary>
    /// A hole takes a screw when no screw stands in it or near it, no plank still on the board has uncut wood over it,
    /// and it is not locked behind an ad (unless bought holes are allowed).
    /// </summary>
    public static bool IsFree(Board board, ReadOnlySpan<ulong> occ, ReadOnlySpan<ulong> rem, int t, bool allowAd) =>
        !Bits.Intersects(board.Near(t), occ)
        && !Bits.Intersects(board.Blockers(t), rem)
        && (allowAd || !board.IsAdHole(t));

    public static void FreeHoles(Board board, ReadOnlySpan<ulong> occ, ReadOnlySpan<ulong> rem, bool allowAd, Span<ulong> free)
    {
        free.Clear();
        for (int t = 0; t < board.Holes.Count; t++)
            if (IsFree(board, occ, rem, t, allowAd)) Bits.Set(free, t);
    }

    /// <summary>Moves the screw from s to t and lets fall every plank that no screw holds any more.</summary>
    public static void Apply(Board board, Span<ulong> occ, Span<ulong> rem, int s, int t)
    {
        Bits.Clear(occ, s);
        Bits.Set(occ, t);
        var left = board.Holders(s);
        for (int w = 0; w < rem.Length; w++)
        {
            ulong maybe = left[w] & rem[w];
            while (maybe != 0)
            {
                int bit = System.Numerics.BitOperations.TrailingZeroCount(maybe);
                maybe &= maybe - 1;
                int p = (w << 6) + bit;
                if (!Bits.Intersects(board.PlankCuts(p), occ)) rem[w] &= ~(1UL << bit);
            }
        }
    }

    /// <summary>
    /// A lower bound on the moves still needed: every occupied hole that holds a plank still on the board must be
    /// emptied once, and one move empties one hole. It falls by at most one per move, so A* stays exact.
    /// </summary>
    public static int LowerBound(Board board, ReadOnlySpan<ulong> occ, ReadOnlySpan<ulong> rem)
    {
        int n = 0;
        for (int w = 0; w < occ.Length; w++)
        {
            ulong word = occ[w];
            while (word != 0)
            {
                int h = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(word);
                word &= word - 1;
                if (Bits.Intersects(board.Holders(h), rem)) n++;
            }
        }
        return n;
    }

    /// <summary>How many occupied holes hold plank p.</summary>
    public static int ScrewsHolding(Board board, ReadOnlySpan<ulong> occ, int p)
    {
        var cuts = board.PlankCuts(p);
        int n = 0;
        for (int w = 0; w < occ.Length; w++) n += System.Numerics.BitOperations.PopCount(cuts[w] & occ[w]);
        return n;
    }

    /// <summary>
    /// Neutral holes: nothing near them, usable, and no plank still on the board lies over them or hangs there.
    /// A screw in one holds nothing, so which neutral holes the idle screws stand in never matters, only how many.
    /// </summary>
    public static void NeutralHoles(Board board, ReadOnlySpan<ulong> rem, bool allowAd, Span<ulong> neutral)
    {
        neutral.Clear();
        for (int h = 0; h < board.Holes.Count; h++)
        {
            if (board.HasNear(h) || (!allowAd && board.IsAdHole(h))) continue;
            if (Bits.Intersects(board.Holders(h), rem) || Bits.Intersects(board.Blockers(h), rem)) continue;
            Bits.Set(neutral, h);
        }
    }

    /// <summary>Moves the idle screws onto the lowest neutral holes: one state stands for all its shuffles.</summary>
    public static void Canonicalize(Span<ulong> occ, ReadOnlySpan<ulong> neutral)
    {
        int idle = 0;
        for (int w = 0; w < occ.Length; w++)
        {
            idle += System.Numerics.BitOperations.PopCount(occ[w] & neutral[w]);
            occ[w] &= ~neutral[w];
        }
        for (int w = 0; w < occ.Length && idle > 0; w++)
        {
            ulong word = neutral[w];
            while (word != 0 && idle > 0)
            {
                occ[w] |= word & (~word + 1);
                word &= word - 1;
                idle--;
            }
        }
    }

    /// <summary>The fewest screws holding any plank still on the board: the moves before the next plank can fall.</summary>
    public static int FewestHolding(Board board, ReadOnlySpan<ulong> occ, ReadOnlySpan<ulong> rem)
    {
        int fewest = int.MaxValue;
        for (int w = 0; w < rem.Length; w++)
        {
            ulong word = rem[w];
            while (word != 0)
            {
                int p = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(word);
                word &= word - 1;
                fewest = Math.Min(fewest, ScrewsHolding(board, occ, p));
            }
        }
        return fewest == int.MaxValue ? 0 : fewest;
    }
}
