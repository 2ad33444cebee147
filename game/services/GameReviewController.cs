using System.Collections;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Services;

/// <summary>The review hook: one per run; asking for a review shows nothing on the desktop.</summary>
public sealed class GameReviewController : Component
{
    private static GameReviewController? instance;

    /// <summary>The first controller that started.</summary>
    public static GameReviewController? Instance => IsAlive(instance) ? instance : null;

    protected override void Start()
    {
        if (Instance is not null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    /// <summary>Runs the review routine on the routine host; it waits a frame and ends.</summary>
    public void ShowReview() => UtilityManager.Instance?.StartCoroutine(ReviewIE());

    public IEnumerator ReviewIE()
    {
        yield return null;
    }
}
