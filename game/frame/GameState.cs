namespace Pinwood.Frame;

/// <summary>The state of play. Taps on the board and the level timer act only while Playing.</summary>
public enum GameState
{
    Loading = 0,
    Home = 1,
    Prepare = 2,
    Playing = 3,
    GameWin = 4,
    GameLose = 5,
    Pause = 6,
}
