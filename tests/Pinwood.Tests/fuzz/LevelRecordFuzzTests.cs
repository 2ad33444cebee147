using Pinwood.Engine;
using Pinwood.Puzzle;
using Pinwood.Tests.Puzzle;

namespace Pinwood.Tests.Fuzz;

/// <summary>
/// Seeded mutations of shipped level records: each is read and checked as the game reads a level, and a sample
/// of those the check lets through is played on the real board. Nothing escapes the game's own handling.
/// </summary>
public sealed class LevelRecordFuzzTests : PuzzleTest
{
    private const int Seed = 7, Rounds = 1500, Played = 20;

    /// <summary>The mutated records by round, and which of them the check lets through (every fourth is kept for play).</summary>
    private static readonly Lazy<(List<string> texts, List<int> playable, string? fault)> Scan = new(() =>
    {
        var root = Path.Combine(Resources.Root, "Levels", "NormalMode");
        string[] samples = [.. new[] { 1, 12, 50, 333, 980 }.Select(n => File.ReadAllText(Path.Combine(root, $"Level_{n}.json")))];
        var mutator = new JsonMutator(Seed);
        var texts = new List<string>();
        var playable = new List<int>();
        for (var i = 0; i < Rounds; i++)
        {
            var text = mutator.Mutate(mutator.Pick(samples));
            texts.Add(text);
            try
            {
                if (!JsonFormat.TryDeserialize<LevelData>(text, out var data, out _) || LevelRecordCheck.Problem(data!) is not null) continue;
                if (data!.shapeDatas.Count > LevelRecordCheck.MaxPlanks || data.screwDatas.Count > LevelRecordCheck.MaxScrews)
                    return (texts, playable, $"round {i} passed the check over the caps: {text}");
                if (i % 4 == 0) playable.Add(i);
            }
            catch (Exception e) { return (texts, playable, $"round {i}: {text}\n{e}"); }
        }
        return (texts, playable, null);
    });

    public static TheoryData<int> Samples => new(Enumerable.Range(0, Played));

    [Fact]
    public void MutatedLevelRecordsAreReadAndCheckedWithoutAnException()
    {
        Assert.Null(Scan.Value.fault);
        Assert.True(Scan.Value.playable.Count >= Played, $"only {Scan.Value.playable.Count} mutated records are playable");
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void AMutatedRecordThatPassesTheCheckPlaysOnTheBoard(int sample)
    {
        var round = Scan.Value.playable[sample];
        var text = Scan.Value.texts[round];
        var data = JsonFormat.Deserialize<LevelData>(text)!;
        try
        {
            Play(4, data, waitForPlaying: false);
            Host.Advance(1.5f);
        }
        catch (Exception e) { Assert.Fail($"round {round}: {text}\n{e}"); }
    }
}
