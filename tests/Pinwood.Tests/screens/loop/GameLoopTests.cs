using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;

namespace Pinwood.Tests.Screens.Loop;

/// <summary>The game played from its first start to the home screen, as a new player plays it.</summary>
public sealed class GameLoopTests : LoopFixture
{
    [Fact]
    public void A_new_player_plays_from_the_first_level_to_the_home_screen()
    {
        // the first run goes from the loading screen straight into level 1, with its guiding hand
        WinDesigned(1);
    }
}
