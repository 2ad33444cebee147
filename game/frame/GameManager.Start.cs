namespace Pinwood.Frame;

public sealed partial class GameManager
{
    /// <summary>
    /// The content scene the run starts in after the root scene, in place of "Loading" (development and tests:
    /// the command line's scene). Null: the loading screen; None: no scene of the game's flow (a gallery or a tool runs).
    /// </summary>
    public static SceneName? StartScene { get; set; }

    /// <summary>The level a Gameplay scene plays in place of the saved current level (the command line's --level); null: the saved one.</summary>
    public static int? StartLevel { get; set; }
}
