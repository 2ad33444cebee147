using System.Numerics;
using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>One move of a plan in board coordinates: the screw standing at From goes to the hole at To.</summary>
public readonly record struct PlanMove(Vector2 From, Vector2 To, bool Settles);

/// <summary>
/// Plays a plan on the real game (<see cref="RealBoard"/>), tapping the screw and then the hole as a player does. A
/// level is won only when two players win it with the plan: one who plays on as soon as the board lets them, and one
/// who lets the board come to rest before every move. A plank swinging on one screw that passes the next hole for the
/// first can come to rest over it for the second.
/// </summary>
public static class RealBoardPlay
{
    private const float AfterMove = 0.3f;
    private const float AfterFall = 0.9f;

    /// <summary>Longest wait for a screw under way to land, seconds.</summary>
    private const float MostWaitForScrew = 2f;

    /// <summary>Longest wait for a plank moving over the next hole to clear it, seconds.</summary>
    private const float MostWaitForHole = 1.5f;

    /// <summary>Longest wait for the board to come to rest before a move, seconds: a patient player, not a sleeping one.</summary>
    public const float MostSettle = 20f;

    /// <summary>The plan's moves as board positions, from a solve of the level's abstract board.</summary>
    public static List<PlanMove> Moves(Board board, IReadOnlyList<PlanStep> plan) =>
        [.. plan.Select(s => new PlanMove(board.Holes[s.From].Position, board.Holes[s.To].Position, s.Fallen.Count > 0 || s.StartsSwing))];

    /// <summary>
    /// Plays the level as level number <paramref name="level"/> both ways; null when both win (the quick play within the
    /// time limit: the game's, or <paramref name="limit"/> when shorter), else why not.
    /// </summary>
    public static string? Play(int level, LevelData data, IReadOnlyList<PlanMove> moves, float? limit = null) =>
        PlayOnce(level, data, moves, limit, atRest: false)
        ?? (PlayOnce(level, data, moves, limit, atRest: true) is { } waited ? $"with the board at rest before each move: {waited}" : null);

    /// <summary>One play of the plan; with <paramref name="atRest"/> the board comes to rest before every move.</summary>
    public static string? PlayOnce(int level, LevelData data, IReadOnlyList<PlanMove> moves, float? limit, bool atRest)
    {
        try
        {
            using var board = RealBoard.Open(level, data);
            if (board is null) return "the level never started";
            float allowed = limit is { } own && (board.Limit <= 0 || own < board.Limit) ? own : board.Limit;
            for (int i = 0; i < moves.Count; i++)
            {
                if (atRest) board.Settle(MostSettle);
                // The last planks can slide off their pins before the plan frees them: the level is won early.
                if (board.State == GameState.GameWin) break;
                if (board.State != GameState.Playing) return $"move {i + 1}: the level is {board.State}";
                if (Move(board, moves[i], atRest) is { } failed) return $"move {i + 1}: {failed}";
            }
            if (!board.Wait(() => board.State is GameState.GameWin or GameState.GameLose, 15) || board.State != GameState.GameWin)
                return $"not won after the plan ({board.State}); planks left: {string.Join(", ", board.Planks.Select(s => s.Name))}";
            if (!atRest && allowed > 0 && board.Played > allowed) return $"won in {board.Played:F0} s, over the limit of {allowed:F0} s";
            return null;
        }
        catch (Exception e)
        {
            return $"the play threw {e.GetType().Name}: {e.Message}";
        }
    }

    /// <summary>
    /// Taps the move's screw and hole and waits for it to land; null when the screw went there. The quick player then
    /// gives the board a moment (longer after a fall); the patient one waits for rest before the next move instead.
    /// </summary>
    private static string? Move(RealBoard board, PlanMove move, bool atRest)
    {
        var screw = board.ScrewAt(move.From);
        if (screw is null) return $"no screw at {move.From}";
        // A player waits for a plank swinging or sliding past the hole before tapping.
        var hole = board.HoleAt(move.To);
        if (hole is not null && !hole.CanInsertScrew()) board.Wait(hole.CanInsertScrew, MostWaitForHole);
        board.Tap(board.PlaceOf(screw));
        board.Tap(move.To);
        if (!atRest) board.Advance(AfterMove);
        // The move ends when the screw lands, however long that takes.
        if (screw.IsMoving) board.Wait(() => !screw.IsMoving, MostWaitForScrew);
        if (Vector2.Distance(board.PlaceOf(screw), move.To) > 0.01f) return $"the screw at {move.From} did not go to {move.To}";
        if (move.Settles && !atRest) board.Advance(AfterFall);
        return null;
    }
}
