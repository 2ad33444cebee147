using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Features;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Puzzle;

/// <summary>
/// A hole: a record hole (hidden, it only carries its record into the build), a board hole (tappable, receives
/// screws) or a plank hole (a cut shown in a plank, moving with it).
/// </summary>
public partial class Hole : TwoDimensionObject, IPointerDownOnCollider
{
    /// <summary>Radius of the free-hole test around a hole's centre.</summary>
    public const float FreeTestRadius = 0.2f;

    public SpriteData? spriteData;
    public Type type;
    public PhysicalLayer layer;
    public bool requestAd;
    private bool _isInitHole;
    private bool _onBackground;
    private bool _onCustomShape;
    public GameObject? adIcon;
    public HoleData? holeData;
    private CircleCollider2D? circleCollider;
    private SpriteMask? see;
    private bool maskActive;

    public Type HoleType { get => type; set => type = value; }

    public PhysicalLayer Layer
    {
        get => layer;
        set { layer = value; ApplyingLayer(); }
    }

    public bool RequestAd { get => requestAd; set => requestAd = value; }

    /// <summary>A board hole; making an ad hole a board hole adds its lock icon.</summary>
    public bool OnBackground
    {
        get => _onBackground;
        set
        {
            _onBackground = value;
            ApplyingLayer();
            if (value && requestAd && adIcon is null) AddAdIcon();
        }
    }

    public bool OnCustomShape { get => _onCustomShape; set => _onCustomShape = value; }
    public bool IsInitHole { get => _isInitHole; set => _isInitHole = value; }
    public CircleCollider2D CircleCollider => circleCollider ??= GetComponent<CircleCollider2D>()!;

    /// <summary>Whether the hole shows its see-through mask (on while no screw sits in it).</summary>
    public bool Mask => maskActive;

    /// <summary>The rim's tint: the shade of the cut's wall, whatever the plank's colour.</summary>
    public static readonly Color RimTint = Color.FromBytes(70, 45, 28, 150);

    /// <summary>The mask that cuts the hole out of the wood of its layer, so the planks below and the board show through.</summary>
    public SpriteMask SeeThrough => see ??= GetComponent<SpriteMask>() ?? GameObject.AddComponent<SpriteMask>();

    public HoleData HoleData
    {
        get
        {
            var p = LocalXYPosition; // the board's space, as the setter reads it
            holeData = new HoleData { layer = layer, position = new Vector3(p.X, p.Y, 0), type = type, requestAd = requestAd };
            return holeData;
        }
        set
        {
            holeData = value;
            layer = value.layer;
            ApplyingLayer();
            LocalXYPosition = new Vector2(value.position.X, value.position.Y);
            requestAd = value.requestAd;
            type = value.type;
            ApplyingLayer();
        }
    }

    public Color LayerColor => _onBackground ? new Color(0.75f, 0.75f, 0.75f, 1.5f) : Shape.LayerColorOf(layer);

    /// <summary>Makes a hole object under the parent (or at the root); a plank hole's tap area is off from the start,
    /// so it never enters the physics world.</summary>
    public static Hole Create(Transform? parent, bool tappable = true)
    {
        var go = GameObject.Create("Hole", parent);
        if (!tappable) go.SetActive(false);
        go.Layer = PhysicsLayers.Taps;
        go.AddComponent<SpriteRenderer>();
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = BoardAssets.HoleTapRadius;
        c.IsTrigger = true;
        c.Enabled = tappable;
        var mask = go.AddComponent<SpriteMask>();
        mask.Sprite = HoleArt.Disk;
        mask.Size = new Vector2(HoleArt.CutDiameter);
        mask.Enabled = false;
        var hole = go.AddComponent<Hole>();
        if (!tappable) go.SetActive(true);
        return hole;
    }

    /// <summary>
    /// A board hole shows the hole picture of the board skin in use; a plank hole is cut out of its plank by its mask
    /// (orders 2L − 1 to 2L + 1 of its layer L) and shows only a rim in the plank's colour. Both draw just above the
    /// plank of their layer.
    /// </summary>
    public void ApplyingLayer()
    {
        var order = 2 * (int)layer;
        var mask = SeeThrough;
        mask.FrontSortingOrder = order + 1;
        mask.BackSortingOrder = order - 1;
        if (Renderer is not { } r) return;
        r.SortingOrder = order + 1;
        if (!_onBackground)
        {
            r.Sprite = HoleArt.Rim;
            r.Size = new Vector2(HoleArt.RimDiameter);
            r.Color = RimTint;
            return;
        }
        r.Size = null;
        r.Color = Color.White;
        try
        {
            var data = spriteData ?? BoardAssets.SpriteData;
            var skin = DataPlayer.GetModule<PlayerSkinsData>().GetIDSkinIsUsing(SkinType.Board);
            var path = data.GetHoleSprite(skin);
            if (type == Type.Shallow) path = path.Replace("hole_", "hole_shallow_", StringComparison.Ordinal);
            Sprite = BoardAssets.HoleSprite(path);
        }
        catch (Exception e)
        {
            Logger.LogError($"No hole picture for the board skin in use: {e.Message}");
            Sprite = BoardAssets.HoleSprite("Holes/hole_0");
        }
    }

    public void OnSpawn()
    {
        _isInitHole = false;
        Transform.Rotation = 0;
    }

    protected override void Start()
    {
        if (_isInitHole) GameObject.SetActive(false);
    }

    public void AddAdIcon()
    {
        if (PoolEffectManager.instance is not { } pool) return;
        adIcon = pool.GetEffect(GameplayEffectType.addMoreIcon, Transform);
        var p = Transform.Position;
        adIcon.Transform.Position = new Vector3(p.X + 0.25f, p.Y - 0.25f, 0);
    }

    /// <summary>Opens (true) or closes the see-through cut; a screw in the hole closes it, as its head covers the cut.</summary>
    public void ActiveMask(bool active)
    {
        maskActive = active;
        SeeThrough.Enabled = active;
    }

    /// <summary>
    /// Is the hole free: nothing within the test radius but holes and screw heads. Wood without a cut here, or a
    /// screw's pin in it (or on its way to it), blocks it.
    /// </summary>
    public bool CanInsertScrew()
    {
        var p = XYPosition;
        var hits = Physics2D.OverlapCircleAll(p, FreeTestRadius);
        var count = hits.Length;
        foreach (var hit in hits)
        {
            var reported = hit.BodyObject;
            if (reported.GetComponent<Hole>() is not null) count--;
            if (reported.GetComponent<Screw>() is not null) count--;
        }
        return count == 0;
    }

    public void OnPointerDownOnCollider(Vector2 worldPoint)
    {
        if (GameManager.Existing?.gameState != GameState.Playing || Input.IsPointerOverUI) return;
        if (GameplayController.instance is { IsCanClick: false }) return;
        if (!_onBackground || LevelHolder.Instance is { BoosterUsing: not BoosterType.None }) return;
        DoInteractWithHole();
    }

    public void DoInteractWithHole()
    {
        var tutorial = LevelHolder.Instance?.Tutorial;
        if (requestAd)
        {
            if (tutorial is { isUndoTutTime: true } && Prefs.GetInt(KeyUtils.PlayerCompletedUndoTutorial) != 1) return;
            MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Popup_Booster,
                () => MessageSystem.TriggerEvent<BoosterType, Action>(MessageKey.Popup.ShowBuyBooster, BoosterType.MoreHole, OnAdHoleBought));
            return;
        }
        if (Prefs.GetInt(KeyUtils.PlayerCompletedTutorial) != 1) tutorial?.HideHand();
        TryInsertScrew();
    }

    /// <summary>Moves the selected screw here when the hole is free; otherwise the screw is let go.</summary>
    public void TryInsertScrew()
    {
        var holder = LevelHolder.Instance;
        var screw = holder?.SelectingScrew;
        if (holder is null || screw is null) return;
        BoardAudio.Play(SoundSfx.ScrewIn);
        if (!CanInsertScrew())
        {
            screw.FlashRefusal();
            screw.OnTapped();
            return;
        }
        UndoManager.Instance?.SaveCurrentState();
        screw.MoveTo(this);
    }

    /// <summary>The player bought this ad hole: the selected screw moves in, and the hole is ordinary from now on.</summary>
    public void OnAdHoleBought()
    {
        TryInsertScrew();
        LevelHolder.Instance?.ScrewBackSelectingScrew();
        if (adIcon is not null && PoolEffectManager.instance is { } pool) pool.ReturnToPool(adIcon, GameplayEffectType.addMoreIcon);
        adIcon = null;
        Tracking.SendEventAds("Booster_Hole", LevelManager.Instance?.levelIndex ?? 1);
        PublisherService.NotifyListener(new BaseListenerData(SubjectType.UsingBooster, 1));
        CloudServicesManager.Instance?.LogResourceSpend(Prefs.GetInt(KeyUtils.PlayerLevelCurrent, 1), new ResourceCostCenter("morehole", 1,
            DataPlayer.GetModule<PlayerInventoryData>().GetBoosterInInventory(BoosterType.MoreHole), "using_booster", "booster", ""));
        requestAd = false;
    }

    /// <summary>After a landed move: the guided undo of level 7 releases the screw and opens the undo booster's tutorial.</summary>
    public async void DoActionUnDoTut(Screw? screw)
    {
        try
        {
            if (screw is null || LevelManager.Instance?.levelIndex != 7 || Prefs.GetInt(KeyUtils.PlayerCompletedUndoTutorial) == 1) return;
            screw.DoInteractWithScrew();
            LevelHolder.Instance?.Tutorial?.HideHand();
            MessageSystem.TriggerEvent(MessageKey.Panel.HideTutorial);
            await MainLoop.Delay(0.5f);
            Prefs.SetInt(KeyUtils.PlayerCompletedUndoTutorial, 1);
            MessageSystem.TriggerEvent<Placement, Action>(MessageKey.Windows.ShowWindows, Placement.Panel_TutBooster,
                () => MessageSystem.TriggerEvent(MessageKey.Panel.ShowTutorial, BoosterType.Undo));
        }
        catch (Exception) { }
    }
}
