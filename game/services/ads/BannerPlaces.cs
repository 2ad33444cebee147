using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Services.Ads;

/// <summary>
/// Where the bottom banner may be on screen: the home screen and the levels, which keep its strip free of
/// buttons. The loading screen, the galleries and the designer's scenes never show it, even while the
/// network holds it up; it comes back by itself once the player is in one of those places again.
/// </summary>
public static class BannerPlaces
{
    private static readonly HashSet<string> Scenes =
        [nameof(SceneName.Home), nameof(SceneName.Gameplay), nameof(SceneName.Gameplay_Daily), nameof(SceneName.Gameplay_Daily2)];

    /// <summary>
    /// True when the newest content scene is one that keeps the banner's strip free (or when the run has no
    /// content scene on top of its root, as between two scenes).
    /// </summary>
    public static bool Here
    {
        get
        {
            var scenes = SceneManager.LoadedScenes;
            for (var i = scenes.Count - 1; i >= 0; i--)
            {
                var s = scenes[i];
                if (s.IsRoot || s.IsUnloaded || !s.IsActivated) continue;
                return Scenes.Contains(s.Name);
            }
            return true;
        }
    }
}
