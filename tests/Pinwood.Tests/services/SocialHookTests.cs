/*
 * Contrasts two ways of handling a second instance: a later SocialManager takes over as Instance
 * and leaves the first alive, while a later GameReviewController gives way and has its own object
 * removed.
 */
using Pinwood.Engine;
using Pinwood.Services;

namespace Pinwood.Tests.Services;

public class SocialHookTests : ServicesTest
{
    [Fact]
    public void EveryWakeRecordsAnActivationAndTheLastOneIsTheInstance()
    {
        SocialManager Wake(string name)
        {
            var go = new GameObject(name);
            // The platform is set before AddComponent, since waking already records the activation
            // and needs somewhere to send it.
            var social = new SocialManager { platform = Platform };
            return go.AddComponent(social);
        }
        var first = Wake("first");
        var second = Wake("second");
        Assert.Same(second, SocialManager.Instance);
        Assert.True(EngineObject.IsAlive(first));
        Assert.Equal(["activate_app", "activate_app"], Sent().Where(e => e.Kind == "social").Select(e => e.Name));
    }

    [Fact]
    public void ALaterReviewControllerRemovesItsOwnObject()
    {
        var first = new GameObject("a").AddComponent<GameReviewController>();
        Host.Step();
        var later = new GameObject("b");
        later.AddComponent<GameReviewController>();
        // The removal is checked only after further frames, not straight after the component is
        // added.
        Host.Step();
        Host.Step();
        Assert.Same(first, GameReviewController.Instance);
        Assert.False(EngineObject.IsAlive(later));
    }
}
