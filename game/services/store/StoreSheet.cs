using System.Numerics;
using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Services.Store;

/// <summary>
/// The store's own sheet over the game: it slides up from the bottom with the pack's name, its contents, its
/// price and the Buy and Cancel buttons, over a veil that takes every tap meant for the game. It is drawn
/// above every window and says that nothing is charged. Each request gets one answer.
/// </summary>
public sealed class StoreSheet : Component, IStorePresenter
{
    public const int SortingOrder = 30_000;
    private const float SheetHeight = 960f;

    private Action<bool>? answer;

    public GameObject? parent;
    public RectTransform? sheet;
    public Label? txtName, txtContents, txtPrice;
    public Button? btnBuy, btnCancel;

    /// <summary>The sheet is up and waits for the player.</summary>
    public bool IsShowing => answer is not null;

    /// <summary>The offer on the sheet, while it shows.</summary>
    public StoreOffer? Offer { get; private set; }

    protected override void Awake()
    {
        btnBuy?.OnClick.AddListener(() => Answer(true));
        btnCancel?.OnClick.AddListener(() => Answer(false));
    }

    public void Confirm(StoreOffer offer, Action<bool> answer)
    {
        // a sheet still up is cancelled: the store answers one purchase at a time
        Answer(false);
        Offer = offer;
        this.answer = answer;
        if (txtName is not null) txtName.Text = offer.name;
        if (txtContents is not null) txtContents.Text = offer.contents.Count == 0 ? "" : string.Join("\n", offer.contents);
        if (txtPrice is not null) txtPrice.Text = offer.PriceText;
        parent?.SetActive(true);
        if (sheet is null) return;
        Tweens.Kill(sheet);
        sheet.AnchoredPosition = new Vector2(0, -SheetHeight);
        // it rests on the ad banner, which is drawn over everything: under it the buttons would be cut
        var rest = new Vector2(0, Ads.AdScreen.BannerInset);
        Tween.To(() => sheet.AnchoredPosition, v => sheet.AnchoredPosition = v, rest, 0.25f).SetEase(Ease.OutQuad).SetTarget(sheet).SetUpdate(true);
    }

    private void Answer(bool buy)
    {
        var done = answer;
        if (done is null) return;
        answer = null;
        Offer = null;
        parent?.SetActive(false);
        done(buy);
    }

    /// <summary>Makes the sheet (hidden) under a transform of the root scene.</summary>
    public static StoreSheet Build(Transform holder)
    {
        var go = new GameObject("StoreSheet", new RectTransform(), holder);
        go.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var root = UiBuild.Fill(go.Transform, "Parent");
        UiBuild.Flat(UiBuild.Fill(root, "Veil"), new Color(0, 0, 0, 0.55f), takesTouches: true);

        var sheet = UiBuild.Rect(root, "Sheet", new Vector2(0, SheetHeight), new Vector2(0.5f, 0), Vector2.Zero);
        sheet.AnchorMin = new Vector2(0, 0);
        sheet.AnchorMax = new Vector2(1, 0);
        sheet.Pivot = new Vector2(0.5f, 0);
        sheet.SizeDelta = new Vector2(0, SheetHeight);
        sheet.AnchoredPosition = Vector2.Zero;
        UiBuild.Flat(sheet, Color.FromBytes(246, 246, 248), takesTouches: true);
        var head = UiBuild.Rect(sheet, "Head", new Vector2(0, 120), new Vector2(0.5f, 1), new Vector2(0, -60));
        head.AnchorMin = new Vector2(0, 1);
        head.AnchorMax = new Vector2(1, 1);
        head.SizeDelta = new Vector2(0, 120);
        UiBuild.Flat(head, Color.FromBytes(226, 228, 234), takesTouches: false);
        var store = UiBuild.Text(UiBuild.Rect(head, "Store", new Vector2(900, 80)), "Pinwood Store", 46, Color.FromBytes(40, 44, 52));
        store.WordWrap = false;

        var dark = Color.FromBytes(30, 32, 38);
        var grey = Color.FromBytes(96, 100, 110);
        var name = UiBuild.Text(UiBuild.Rect(sheet, "Name", new Vector2(900, 90), new Vector2(0.5f, 1), new Vector2(0, -190)), "", 60, dark);
        name.WordWrap = false;
        var contents = UiBuild.Text(UiBuild.Rect(sheet, "Contents", new Vector2(900, 300), new Vector2(0.5f, 1), new Vector2(0, -390)), "", 42, grey, bold: false);
        contents.MinFontSize = 26;
        var price = UiBuild.Text(UiBuild.Rect(sheet, "Price", new Vector2(900, 90), new Vector2(0.5f, 1), new Vector2(0, -590)), "", 64, dark);
        price.WordWrap = false;
        var cancel = UiBuild.Button(sheet, "BtnCancel", "grey", "Cancel", new Vector2(400, 150), new Vector2(0.5f, 0), new Vector2(-220, 190));
        var buy = UiBuild.Button(sheet, "BtnBuy", "blue", "Buy", new Vector2(400, 150), new Vector2(0.5f, 0), new Vector2(220, 190));
        var note = UiBuild.Text(UiBuild.Rect(sheet, "Note", new Vector2(900, 60), new Vector2(0.5f, 0), new Vector2(0, 70)), "Test store: nothing is charged.", 34, grey, bold: false);
        note.WordWrap = false;
        root.GameObject.SetActive(false);

        return go.AddComponent(new StoreSheet
        {
            parent = root.GameObject, sheet = sheet, txtName = name, txtContents = contents, txtPrice = price, btnBuy = buy, btnCancel = cancel,
        });
    }
}
