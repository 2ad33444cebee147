using Pinwood.Engine;

namespace Pinwood.Features.Race;

/// <summary>
/// A race against four bots: when the race and its event end, when the game last went away, the race number
/// and state, the player's and the leading bot's levels, each bot's level, and the racers' arrangement
/// (values 1 to 4 are the bots, 0 is no bot).
/// </summary>
public sealed class RaceData
{
    public DateTime timeEndRace = DeviceClock.Now;
    public DateTime timeEndEvent = DeviceClock.Now;
    public DateTime lastTimeOnline = DeviceClock.Now;
    public int levelRace = 1;
    public bool isFirstRace;
    public bool isRaceEnd;
    public int levelPlayer;
    public float levelBot;
    public float[] levelBots = [0, 0, 0, 0];
    public int[] positions = [0, 1, 2, 3, 4];
}
