using Pinwood.Engine;

namespace Pinwood.Puzzle;

public sealed partial class Level
{
    /// <summary>
    /// Starts the win's screw collection towards <paramref name="targetTrans"/>: the screws still on the board
    /// swell, fly there one after another, then the Win window is asked for. Returns once the screws have begun
    /// to swell; false when the board could not run it (an inactive board), in which case nothing was started.
    /// </summary>
    public bool CollectScews(Transform targetTrans)
    {
        var run = new ScrewCollection(this, targetTrans);
        return StartCoroutine(run.Routine()) is not null;
    }
}
