/*
 * Holds one race in memory and writes it back under a single key after each change. Loading passes
 * the saved document through Repair, so the other methods can count on four finite bot levels and
 * an arrangement of 0 to 4. Mutators go through Change, which edits and then saves; getters read
 * the live object. RaceManager starts races and decides how far the leader moves, while
 * AddLevelBot here derives the other bots from it.
 */
using Pinwood.Engine;
using Pinwood.Frame.Data;

namespace Pinwood.Features.Race;

/// <summary>The saved race; every change is saved at once.</summary>
public sealed class PlayerRaceData
{
    public const int Bots = 4;

    /// <summary>How far each trailing bot stays behind the leader, in whole levels: [min, max].</summary>
    private static readonly (int min, int max)[] Trail = [(0, 0), (1, 2), (2, 4), (3, 5)];

    public RaceData raceData = new();

    /// <summary>The random source of the bots' trail (tests seed it).</summary>
    public static SeededRandom Random { get; set; } = SeededRandom.Shared;

    public PlayerRaceData() => Load();

    public void Load() => raceData = SavedDocument.Load(KeyUtils.PlayerRaceData, () => new RaceData(), Repair);

    private static void Repair(RaceData d, List<string> fixes)
    {
        var now = DeviceClock.Now;
        d.timeEndRace = InRange.Moment(d.timeEndRace, now, nameof(d.timeEndRace), fixes);
        d.timeEndEvent = InRange.Moment(d.timeEndEvent, now, nameof(d.timeEndEvent), fixes);
        d.lastTimeOnline = InRange.Moment(d.lastTimeOnline, now, nameof(d.lastTimeOnline), fixes);
        if (d.levelBots is not { Length: Bots } || d.levelBots.Any(v => !float.IsFinite(v)))
        {
            fixes.Add("the bot levels do not read as four numbers; the leader's level is used for each");
            d.levelBots = Enumerable.Repeat(float.IsFinite(d.levelBot) ? d.levelBot : 0, Bots).ToArray();
        }
        // Sorted, each value must equal its index: [0, 1, 1, 3, 4] fails at index 2, where 1 is
        // not 2.
        if (d.positions is not { Length: Bots + 1 } || d.positions.OrderBy(v => v).Where((v, i) => v != i).Any())
        {
            fixes.Add("the racers' arrangement is not the values 0 to 4; the first arrangement is used");
            d.positions = [0, 1, 2, 3, 4];
        }
    }

    public void Save() => SavedDocument.Save(KeyUtils.PlayerRaceData, raceData);

    public void StartEvent() => Change(d => d.timeEndEvent = DeviceClock.Now.AddDays(2));
    /// <summary>
    /// A new RaceData ends its event at its creation time, so this is true until StartEvent runs.
    /// </summary>
    public bool IsEndEvent() => DeviceClock.Now >= raceData.timeEndEvent;
    public double GetTimeLeftEvent() => (raceData.timeEndEvent - DeviceClock.Now).TotalSeconds;

    /// <summary>
    /// The array is kept, not copied, and must hold 0 to 4 once each, or the next load replaces it.
    /// </summary>
    public void StartRace(int levelRace, int[] newPositions) => Change(d =>
    {
        d.timeEndRace = DeviceClock.Now.AddHours(6);
        d.levelRace = levelRace;
        d.isFirstRace = true;
        d.isRaceEnd = false;
        d.levelPlayer = 0;
        d.levelBot = 0;
        d.levelBots = new float[Bots];
        d.positions = newPositions;
    });

    public bool IsFirstRace() => raceData.isFirstRace;
    public void ResetFirstRace() => Change(d => d.isFirstRace = false);
    public int GetLevelRace() => raceData.levelRace;
    public int[] GetPositions() => raceData.positions;
    /// <summary>
    /// The live array: writing to it would skip the save.
    /// </summary>
    public float[] GetLevelBots() => raceData.levelBots;
    public int GetLevelPlayer() => raceData.levelPlayer;
    public bool GetRaceEnd() => raceData.isRaceEnd;
    public double GetTimeLeftRace() => (raceData.timeEndRace - DeviceClock.Now).TotalSeconds;
    public void AddLevelPlayer() => Change(d => d.levelPlayer += 1);
    public void SetLastTimeOnline() => Change(d => d.lastTimeOnline = DeviceClock.Now);
    public int GetMinutesOffline() => (int)(DeviceClock.Now - raceData.lastTimeOnline).TotalMinutes;
    public void EndRace() => Change(d => d.isRaceEnd = true);

    /// <summary>The leader moves on by <paramref name="level"/>; the other bots trail it by their random gap, never below 0.</summary>
    public void AddLevelBot(float level) => Change(d =>
    {
        // Value v drives bot v - 1, and 0 is skipped. Gaps are drawn anew on each call: with the
        // leader at 4.5, a gap of 2 gives 2.5; at 1, a gap of 3 is clamped to 0. Bot 0 has no gap,
        // so it equals the leader.
        d.levelBot += level;
        foreach (var v in d.positions)
        {
            if (v < 1 || v > Bots) continue;
            var (min, max) = Trail[v - 1];
            var gap = max == 0 ? 0 : Random.Range(min, max + 1);
            d.levelBots[v - 1] = Math.Clamp(d.levelBot - gap, 0, d.levelBot);
        }
    });

    private void Change(Action<RaceData> change)
    {
        change(raceData);
        Save();
    }
}
