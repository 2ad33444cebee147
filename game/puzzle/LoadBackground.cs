using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Puzzle;

/// <summary>
/// Shows the player's background or board skin on an interface image and/or a sprite when the scene starts; with
/// the event theme chosen in settings, the first skin gives way to the event-theme picture.
/// </summary>
public sealed class LoadBackground : Component
{
    public Image? bg;
    public SpriteRenderer? sprite;

    /// <summary>Which skin category this object shows (Background or Board).</summary>
    public SkinType skinType = SkinType.Background;

    /// <summary>The category's rows; read from the skins table when not set.</summary>
    public SkinDisplayData[]? skinsDataSO;

    public PlayerSkinsData? playerSkinsData;

    /// <summary>The event-theme picture; without one the first skin shows its own picture.</summary>
    public Sprite? eventTheme;

    /// <summary>Pixels per board unit of the skin pictures on the sprite.</summary>
    public float pixelsPerUnit = 100f;

    protected override void Awake() => playerSkinsData = DataPlayer.GetModule<PlayerSkinsData>();

    protected override void Start() => LoadView(skinType);

    // the settings' event-look switch, turned in a level, changes the picture at once
    protected override void OnEnable() => MessageSystem.StartListening<bool>(MessageKey.Events.ChangeThemeEvent, OnThemeChanged);

    protected override void OnDisable() => MessageSystem.StopListening<bool>(MessageKey.Events.ChangeThemeEvent, OnThemeChanged);

    private void OnThemeChanged(bool on) => LoadView(skinType);

    /// <summary>Puts the picture of the skin in use on the image and the sprite; nothing for another category.</summary>
    public void LoadView(SkinType type)
    {
        if (type != skinType || (bg is null && sprite is null)) return;
        var picture = Picture();
        if (picture is null) return;
        if (bg is not null) bg.Sprite = picture;
        if (sprite is not null) sprite.Sprite = picture;
    }

    /// <summary>The picture of the skin in use: the event theme for skin 0 when it is chosen, else the skin's row.</summary>
    public Sprite? Picture()
    {
        var skins = playerSkinsData ??= DataPlayer.GetModule<PlayerSkinsData>();
        var id = skins.GetIDSkinIsUsing(skinType);
        if (id == 0 && eventTheme is not null && PrefInfo.IsEnableEventThemeUI()) return eventTheme;
        var rows = skinsDataSO ??= UtilityManager.GetSkinDisplayDatas(skinType);
        if (rows.Length == 0) return null;
        if (id < 0 || id >= rows.Length)
        {
            Logger.LogError($"There is no {skinType} skin {id}; the first one is shown");
            id = 0;
        }
        return BoardAssets.GetSprite(rows[id].BG, pixelsPerUnit);
    }
}
