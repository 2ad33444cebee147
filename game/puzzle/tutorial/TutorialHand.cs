using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>Makes the scene's hand pointer (picture and tap ripple) and hands the guide to the board.</summary>
public static class TutorialHand
{
    public const string HandSprite = "Hud/hand", RippleSprite = "Hud/tap_ring";

    /// <summary>World size of the hand picture.</summary>
    public const float HandSize = 1.7f;

    /// <summary>Where the fingertip sits in the picture, as a fraction of its size from the centre (right, up).</summary>
    public static readonly Vector2 Fingertip = new(-0.27f, 0.4f);

    /// <summary>Drawn over the screws and their glow.</summary>
    public const int SortingOrder = 400;

    /// <summary>Makes the guide under <paramref name="parent"/> and gives it to the board (when the scene has one).</summary>
    public static TutorialManager Attach(Transform parent)
    {
        var go = GameObject.Create("TutorialManager", parent);
        var hand = GameObject.Create("Hand", go.Transform);
        hand.Transform.LocalPosition = new Vector3(0, 0, -8);
        var rotor = GameObject.Create("Rotor", hand.Transform);
        var picture = GameObject.Create("View", rotor.Transform);
        picture.Transform.LocalPosition = new Vector3(-Fingertip * HandSize, 0);
        var view = picture.AddComponent<SpriteRenderer>();
        view.Sprite = SpriteLoader.LoadOrPlaceholder(HandSprite);
        view.Size = new Vector2(HandSize, HandSize);
        view.SortingOrder = SortingOrder;

        var rippleObject = GameObject.Create("TouchEffect", hand.Transform);
        rippleObject.Transform.LocalPosition = new Vector3(-TutorialManager.HandOffset, 0);
        var ripple = rippleObject.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.1f,
            EmissionRate = 0,
            StartLifetime = 0.6f,
            StartSpeed = 0,
            StartSize = 1.6f,
            SizeOverLifetime = FloatCurve.Linear(0.25f, 1f),
            ColorOverLifetime = ColorGradient.Between(new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0)),
            Sprite = SpriteLoader.LoadOrPlaceholder(RippleSprite),
        });
        ripple.Bursts.Add(new ParticleBurst(0, 1));
        ripple.SortingOrder = SortingOrder - 1;
        rippleObject.SetActive(false);

        var manager = go.AddComponent(new TutorialManager { hand = hand, rotor = rotor.Transform, view = view, touchEffect = ripple });
        hand.SetActive(false);
        if (LevelHolder.Instance is { } holder) holder.Tutorial = manager;
        return manager;
    }

    /// <summary>
    /// Level 1's start banner has ended: the hand goes on the first screw. Whatever fails here is logged and the
    /// level plays on untutored, with the HUD taking touches.
    /// </summary>
    public static void OnFirstLevelStart()
    {
        var holder = LevelHolder.Instance;
        if (holder?.Tutorial is not TutorialManager tutorial) return;
        try { tutorial.StartFirstLevel(holder.Level); }
        catch (Exception e)
        {
            Logger.LogError($"The first-level tutorial could not start: {e.Message}");
            try { tutorial.TurnOff(); }
            catch (Exception again) { Logger.LogError($"The first-level tutorial could not stop: {again.Message}"); }
        }
    }
}
