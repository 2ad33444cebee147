using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tools.Levels;

/// <summary>One move of a plan in board coordinates: the screw standing at From goes to the hole at To.</summary>
public readonly record struct PlanMove(Vector2 From, Vector2 To, bool Settles);

/// <summary>
/// Plays a plan on the real game: a fresh headless run of the Gameplay scene with its board, move rules and physics,
/// tapping the screw and then the hole as a player does. The engine's state is static, so one play runs at a time
/// in a process.
/// </summary>
public static class RealBoardPlay
{
    private const float AfterMove = 0.3f;
    private const float AfterFall = 0.9f;

    /// <summary>Longest wait for a screw under way to land, seconds.</summary>
    private const float MostWaitForScrew = 2f;

    /// <summary>Longest wait for a plank moving over the next hole to clear it, seconds.</summary>
    private const float MostWaitForHole = 1.5f;

    /// <summary>The plan's moves as board positions, from a solve of the level's abstract board.</summary>
    public static List<PlanMove> Moves(Board board, IReadOnlyList<PlanStep> plan) =>
        [.. plan.Select(s => new PlanMove(board.Holes[s.From].Position, board.Holes[s.To].Position, s.Fallen.Count > 0 || s.StartsSwing))];

    /// <summary>
    /// Plays the level as level number <paramref name="level"/>; null when it is won within its time limit (the game's, or
    /// <paramref name="limit"/> when shorter), else why not.
    /// </summary>
    public static string? Play(int level, LevelData data, IReadOnlyList<PlanMove> moves, float? limit = null)
    {
        var host = new HeadlessHost();
        Prefs.Store = new MemoryPreferenceStore();
        DataPlayer.Reset();
        try
        {
            host.Start(r =>
            {
                PinwoodGame.Boot(r, new GameOptions { BuildState = DevelopementState.Unlock });
                GameManager.StartScene = SceneName.None;
            });
            DataPlayer.GetModule<PlayerLevelData>().SetLevelCurrent(level);
            var scene = GameplayScene.Create(levelSource: (_, _) => data);
            host.Step();
            if (!host.StepUntil(() => State == GameState.Playing, 600)) return "the level never started";
            float gameLimit = scene.Manager.Duraction;
            float allowed = limit is { } own && (gameLimit <= 0 || own < gameLimit) ? own : gameLimit;
            float played = 0;
            var offset = new Vector2(GameplayScene.BoardPosition.X, GameplayScene.BoardPosition.Y);
            void Advance(float seconds) { host.Advance(seconds); played += seconds; }
            void Wait(Func<bool> until, float most)
            {
                int frames = 0;
                host.StepUntil(() => until() || ++frames > most * 60);
                played += frames / 60f;
            }
            void Tap(Vector2 world) { Input.InjectClick(scene.Camera.WorldToScreen(world)); host.Step(); played += 1 / 60f; }
            for (int i = 0; i < moves.Count; i++)
            {
                if (State != GameState.Playing) return $"move {i + 1}: the level is {State}";
                var from = moves[i].From + offset;
                var to = moves[i].To + offset;
                var screw = scene.Level.screws.FirstOrDefault(s => s.GameObject.ActiveSelf && Vector2.Distance(s.XYPosition, from) < 0.05f);
                if (screw is null) return $"move {i + 1}: no screw at {moves[i].From}";
                // A player waits for a plank swinging or sliding past the hole before tapping.
                var hole = scene.Level.allHoles.FirstOrDefault(h => h.OnBackground && Vector2.Distance(h.XYPosition, to) < 0.05f);
                if (hole is not null && !hole.CanInsertScrew()) Wait(() => hole.CanInsertScrew(), MostWaitForHole);
                Tap(screw.XYPosition);
                Tap(to);
                Advance(AfterMove);
                // The move ends when the screw lands, however long that takes.
                if (screw.IsMoving) Wait(() => !screw.IsMoving, MostWaitForScrew);
                if (Vector2.Distance(screw.XYPosition, to) > 0.01f) return $"move {i + 1}: the screw at {moves[i].From} did not go to {moves[i].To}";
                if (moves[i].Settles) Advance(AfterFall);
            }
            int frames = 0;
            bool won = host.StepUntil(() => { frames++; return State is GameState.GameWin or GameState.GameLose; }, 900);
            played += frames / 60f;
            if (!won || State != GameState.GameWin)
                return $"not won after the plan ({State}); planks left: {string.Join(", ", scene.Level.shapes.Where(s => s.GameObject.ActiveSelf).Select(s => s.Name))}";
            if (allowed > 0 && played > allowed) return $"won in {played:F0} s, over the limit of {allowed:F0} s";
            return null;
        }
        catch (Exception e)
        {
            return $"the play threw {e.GetType().Name}: {e.Message}";
        }
        finally
        {
            host.Runtime?.Shutdown();
        }
    }

    private static GameState State => GameManager.Existing!.gameState;
}
