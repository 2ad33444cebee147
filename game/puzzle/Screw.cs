using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

/// <summary>
/// A screw: tap it to select it, tap a free board hole to move it there. Its pin (a solid circle on a child object)
/// stands in its hole and holds every plank cut around it; the screw keeps the masks of the holes under it off.
/// </summary>
public sealed partial class Screw : TwoDimensionObject, IPointerDownOnCollider
{
    /// <summary>How far a hole may lie from the screw's centre and still count as under it.</summary>
    public const float HoleSearchRadius = 0.15f;

    /// <summary>Length of a move, seconds.</summary>
    public const float MoveDuration = 0.15f;

    public readonly List<Hole> listHole = new();
    public RigRenderer skeleton = null!;
    public RigRenderer display = null!;
    public CircleCollider2D circleCollider2D = null!;
    public SpriteRenderer glow = null!;
    private bool _selecting;
    private Routine? setOrderDown;
    public ScrewData? screwData;
    public ScrewRealtimeData? screwRealtimeData;
    private Tween? glowing;
    private Routine? doAddHole;
    private Routine? doHoleMask;
    private Tween? moving;
    private Tween? refusal;

    public RigRenderer Mesh => display;

    /// <summary>True while a move to a hole is under way.</summary>
    public bool IsMoving => moving is { IsActive: true };

    /// <summary>Makes a screw under the parent.</summary>
    public static Screw Create(Transform parent)
    {
        var go = GameObject.Create("Screw", parent);
        go.Layer = PhysicsLayers.Taps;
        var display = go.AddComponent<RigRenderer>();
        display.Rig = Rig.Load("Rigs/Screw");
        display.SortingOrder = 100;
        var tap = go.AddComponent<CircleCollider2D>();
        tap.Radius = BoardAssets.ScrewTapRadius;
        tap.IsTrigger = true;
        var pinObject = GameObject.Create("Screw_Pin", go.Transform);
        pinObject.Layer = PhysicsLayers.ScrewPin;
        pinObject.Transform.LocalPosition = new Vector3(0, 0, 1);
        var pin = pinObject.AddComponent<CircleCollider2D>();
        pin.Radius = BoardAssets.ScrewPinRadius;
        pin.Friction = 0.2f;
        var glowObject = GameObject.Create("Screw_Glow", go.Transform);
        var glow = glowObject.AddComponent<SpriteRenderer>();
        glow.Sprite = BoardAssets.GetSprite("Skins/Screw/screw_glow");
        glow.SortingOrder = 99;
        glowObject.SetActive(false);
        var screw = go.AddComponent<Screw>();
        screw.skeleton = display;
        screw.display = display;
        screw.circleCollider2D = pin;
        screw.glow = glow;
        go.AddComponent(new LoadScrewSkin { skeleton = display });
        return screw;
    }

    public bool EnableGlow
    {
        get => glow.GameObject.ActiveSelf;
        set
        {
            glow.GameObject.SetActive(value);
            glowing?.Kill();
            glowing = null;
            if (!value) return;
            glow.Color = new Color(1, 1, 0.56078434f, 1);
            glowing = glow.TweenColor(Color.White, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(GlowEase).SetUpdate(true).SetTarget(this);
        }
    }

    /// <summary>The glow's pulse: it lingers at yellow and at white and crosses quickly between them.</summary>
    public static float GlowEase(float t) =>
        t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f) / 2f;

    public bool IsSelecting
    {
        get => _selecting;
        set
        {
            if (value == _selecting) return;
            StopCoroutine(setOrderDown);
            setOrderDown = null;
            TryAnimate(value ? "up" : "down");
            if (_selecting)
            {
                var duration = 0f;
                try { duration = SkeletalAnimTools.GetAnimationDuration(skeleton, "down"); } catch (KeyNotFoundException) { }
                if (GameObject.ActiveInHierarchy) setOrderDown = StartCoroutine(SetOrderDown(duration));
                else display.SortingOrder = 100;
                StartDoAddHole(0.8f);
            }
            else
            {
                StartDoActiveHoleMask(true, 0);
                display.SortingOrder = 101;
            }
            _selecting = value;
        }
    }

    /// <summary>Reading gives the screw's place on the board as a record; writing puts the screw there.</summary>
    public ScrewData ScrewData
    {
        get => screwData = new ScrewData { position = LocalXYPosition };
        set
        {
            screwData = value;
            LocalXYPosition = value.position;
            display.SortingOrder = 100;
        }
    }

    /// <summary>Reading takes an undo snapshot; writing puts the screw back where the snapshot has it, released.</summary>
    public ScrewRealtimeData ScrewRealtimeData
    {
        get => screwRealtimeData = new ScrewRealtimeData { reference = this, position = LocalXYPosition };
        set
        {
            screwRealtimeData = value;
            if (Vector2.DistanceSquared(LocalXYPosition, value.position) >= 1e-10f)
            {
                StartDoActiveHoleMask(true, 0);
                StartDoAddHole(0.2f);
            }
            LocalXYPosition = value.position;
            display.SortingOrder = 100;
            IsSelecting = false;
        }
    }

    public void OnSpawn()
    {
        _selecting = false;
        TryAnimate("screw", smooth: false);
        EnableGlow = false;
        display.SortingLayerName = "Default";
        StartDoAddHole(0.2f);
    }

    protected override void OnEnable()
    {
        if (LevelHolder.Instance is { } holder) holder.OnSelectScrew += OnSelectScrew;
    }

    protected override void OnDisable()
    {
        if (LevelHolder.Instance is { } holder) holder.OnSelectScrew -= OnSelectScrew;
    }

    public void OnSelectScrew() => IsSelecting = ReferenceEquals(LevelHolder.Instance?.SelectingScrew, this);

    public void OnPointerDownOnCollider(Vector2 worldPoint) => OnTapped();

    /// <summary>The screw's tap, with all its gates.</summary>
    public void OnTapped()
    {
        if (GameManager.Existing?.gameState != GameState.Playing || Input.IsPointerOverUI) return;
        if (GameplayController.instance is { IsCanClick: false }) return;
        var holder = LevelHolder.Instance;
        if (holder is { BoosterUsing: BoosterType.Skip }) return;
        if (holder?.Tutorial is { isUndoTutTime: true, undoStep: not 0 }) return;
        DoInteractWithScrew();
        DoActionUnDoTut();
    }

    /// <summary>Selects, releases or (in the remove mode) removes the screw.</summary>
    public void DoInteractWithScrew()
    {
        var holder = LevelHolder.Instance;
        if (holder is null) return;
        var tutorial = holder.Tutorial;
        if (tutorial is not null && Prefs.GetInt(KeyUtils.PlayerCompletedTutorial) != 1)
        {
            if (tutorial.TutorialStep > 1) return;
            if (holder.Level?.Holes is { Count: > 0 } holes) tutorial.ShowHand(holes[0].XYPosition);
            tutorial.TutorialStep++;
        }
        if (ReferenceEquals(holder.SelectingScrew, this) && !holder.IsRemovingScrew)
        {
            holder.SelectingScrew = null;
            IsSelecting = false;
            return;
        }
        if (!holder.IsRemovingScrew)
        {
            BoardAudio.Play(SoundSfx.ScrewOut);
            if (PoolEffectManager.instance is { } pool)
            {
                var effect = pool.GetEffect(GameplayEffectType.clickScrew);
                effect.Transform.Position = Transform.Position with { Z = 0 };
                pool.ReturnToPool(effect, GameplayEffectType.clickScrew, 0.5f);
            }
            holder.SelectingScrew = this;
            holder.RaiseSelectScrew();
            return;
        }
        OnBeRemoved();
    }

    /// <summary>During the guided undo of level 7 a screw tap moves the hand to the second hole.</summary>
    public void DoActionUnDoTut()
    {
        if (LevelManager.Instance?.levelIndex != 7 || Prefs.GetInt(KeyUtils.PlayerCompletedUndoTutorial) == 1) return;
        var holder = LevelHolder.Instance;
        if (holder?.Tutorial is not { } tutorial || holder.Level?.Holes is not { Count: > 1 } holes) return;
        tutorial.ShowHandView(holes[1].XYPosition);
        tutorial.undoStep++;
    }

    /// <summary>The unscrew booster takes the screw off the board; the planks it held are free.</summary>
    public void OnBeRemoved()
    {
        MessageSystem.TriggerEvent(MessageKey.Booster.UnScrewActive, false);
        StartDoActiveHoleMask(true, 0);
        GameObject.SetActive(false);
        LevelHolder.Instance?.Level?.WakeShapes();
    }

    private void TryAnimate(string clip, bool smooth = true)
    {
        try { SkeletalAnimTools.SetAnimation(skeleton, clip, false, smooth); }
        catch (KeyNotFoundException) { }
    }
}
