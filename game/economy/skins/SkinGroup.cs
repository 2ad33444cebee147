using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The skin shop's list and preview. A tab lists the skins of its kind in cells; the preview puts together the
/// real pictures of a background, a board with its holes and screws in them, each the skin in use until a cell
/// of its kind is tapped. The buy button offers a previewed skin that is for sale.
/// </summary>
public sealed class SkinGroup : Component
{
    private static SkinGroup? current;

    /// <summary>The skin shop's list while its window is open.</summary>
    public static SkinGroup? instance => IsAlive(current) ? current : null;

    public bool isBusy;

    /// <summary>The preview: the backdrop, the board, its holes and the screws in them.</summary>
    public Image? BG, board;
    public Image[] holes = [], screws = [];

    /// <summary>The cells; a tab shows as many of them as it lists skins.</summary>
    public ItemSkinShopDisplay[] skins = [];

    /// <summary>The skins tables, by <see cref="SkinType"/>; read from the content when not set.</summary>
    public SkinDisplayData[]?[] skinsDataSOs = new SkinDisplayData[]?[3];

    public RectTransform? content;
    public Button? btnBuy;
    public Label? txtPrice;
    public PlayerSkinsData? playerSkinsData;

    /// <summary>The tab shown.</summary>
    public SkinType Shown { get; private set; }

    protected override void Awake()
    {
        current = this;
        playerSkinsData = DataPlayer.GetModule<PlayerSkinsData>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>The table of a skin type.</summary>
    public SkinDisplayData[] GetSkinsDataSO(SkinType type) => skinsDataSOs[(int)type] ??= UtilityManager.GetSkinDisplayDatas(type);

    /// <summary>The rows the tab of a type lists, by skin id.</summary>
    public SkinDisplayData[] Listed(SkinType type) => SkinShopRules.Listed(type, GetSkinsDataSO(type), SkinShopSeams.IsEventThemeOn());

    /// <summary>
    /// Lists the skins of a type, one cell each from skin 0, and hides the cells left over. With fewer cells than
    /// skins the skins beyond the last cell are left out (logged); the preview goes back to the skins in use.
    /// </summary>
    public void ShowSkinGroup(SkinType type)
    {
        Shown = type;
        if (content is not null) content.AnchoredPosition = System.Numerics.Vector2.Zero;
        HideBuyButton();
        foreach (var cell in skins) cell.GameObject.SetActive(false);
        var module = playerSkinsData ??= DataPlayer.GetModule<PlayerSkinsData>();
        PreviewInUse(module);
        var rows = Listed(type);
        if (rows.Length > skins.Length)
            Logger.LogError($"The skin shop has {skins.Length} cells for {rows.Length} {type} skins; the last {rows.Length - skins.Length} are not listed");
        var inUse = SkinShopRules.InUse(module, type, rows.Length);
        for (var id = 0; id < Math.Min(rows.Length, skins.Length); id++) skins[id].Load(id, rows[id], module, type, inUse);
    }

    /// <summary>The preview shows the skin in use of every kind.</summary>
    private void PreviewInUse(PlayerSkinsData module)
    {
        foreach (var type in new[] { SkinType.Background, SkinType.Board, SkinType.Screw })
        {
            var rows = Listed(type);
            if (rows.Length > 0) LoadPreview(type, rows[SkinShopRules.InUse(module, type, rows.Length)]);
        }
    }

    /// <summary>Shows a skin in the preview, in the place of its kind.</summary>
    public void LoadPreview(SkinType type, SkinDisplayData row)
    {
        switch (type)
        {
            case SkinType.Background:
                if (BG is not null) BG.Sprite = ScreenPictures.Get(row.BG);
                break;
            case SkinType.Board:
                if (board is not null) board.Sprite = ScreenPictures.Get(row.BG);
                var hole = HolePicture(Array.IndexOf(GetSkinsDataSO(type), row));
                foreach (var h in holes) h.Sprite = hole;
                break;
            case SkinType.Screw:
                var head = ScreenPictures.Get(row.preview);
                foreach (var s in screws) s.Sprite = head;
                break;
        }
    }

    private static Sprite HolePicture(int boardSkin)
    {
        var holesTable = BoardAssets.SpriteData.holes;
        var path = boardSkin >= 0 && boardSkin < holesTable.Count ? holesTable[boardSkin] : "Holes/hole_0";
        return ScreenPictures.Get(path);
    }

    /// <summary>Shows the buy button with the price; its tap plays the click and runs the action (and only that).</summary>
    public void ActiveBuyButton(long price, Action action)
    {
        if (btnBuy is null) return;
        if (txtPrice is not null) txtPrice.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Buy {0}", price);
        btnBuy.GameObject.SetActive(true);
        btnBuy.OnClick.RemoveAllListeners();
        btnBuy.OnClick.AddListener(() =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.Click);
            action();
        });
    }

    public void HideBuyButton() => btnBuy?.GameObject.SetActive(false);

    public void DeActiveAllHighlight()
    {
        foreach (var cell in skins) cell.highlightPreview?.SetActive(false);
    }

    public void DeActiveItemUsing()
    {
        foreach (var cell in skins) cell.SetViewOwner();
    }
}
