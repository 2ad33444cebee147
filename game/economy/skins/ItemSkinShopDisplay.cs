using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// One cell of the skin shop: the skin's icon on the look of its state (in use with a tick, owned, for sale
/// with its price, an event skin with the event's name). A tap previews the skin; on an owned skin it also
/// puts it in use; on one for sale it offers the buy button.
/// </summary>
public sealed class ItemSkinShopDisplay : Component
{
    public SkinType skinType;
    public int ID;
    public int price;
    public Image? bg, subBG, icon;
    public Button? btnClick;
    public Sprite? usingBG, usingSubBG, ownerBG, ownerSubBG, lockAndPreviewBG, lockAndPreviewSubBG;
    public GameObject? tick;
    public GameObject? priceBox;
    public Label? txtPrice;
    public GameObject? highlightPreview;
    public GameObject? box;
    public Label? txtEventName;
    public bool isOwner, isEvent;
    public Tween? tween;
    public PlayerSkinsData? playerSkinsData;
    public SkinDisplayData? skinDisplayData;

    /// <summary>The look the cell shows now.</summary>
    public SkinCellState State { get; private set; }

    protected override void Awake() => btnClick?.OnClick.AddListener(OnClick);

    /// <summary>Shows a skin: its icon, the look of its state, its price box, and pops in.</summary>
    public void Load(int id, SkinDisplayData data, PlayerSkinsData module, SkinType type, int inUse)
    {
        ID = id;
        skinDisplayData = data;
        playerSkinsData = module;
        skinType = type;
        isEvent = data.isEvent;
        price = data.price;
        if (icon is not null) icon.Sprite = ScreenPictures.Get(data.icon);
        highlightPreview?.SetActive(false);
        State = SkinShopRules.StateOf(module, type, id, data, inUse);
        isOwner = State is SkinCellState.InUse or SkinCellState.Owned;
        tick?.SetActive(false);
        if (State == SkinCellState.InUse) SetViewUsing();
        else if (isOwner) Look(ownerBG, ownerSubBG);
        else Look(lockAndPreviewBG, lockAndPreviewSubBG);
        LoadPriceBox();

        tween?.Kill();
        Transform.LocalScale = new Vector3(0, 0, 1);
        GameObject.SetActive(true);
        tween = Transform.TweenScale(new Vector3(1, 1, 1), 0.35f).SetEase(Ease.Linear).SetTarget(this);
    }

    private void Look(Sprite? frame, Sprite? plate)
    {
        if (bg is not null && frame is not null) bg.Sprite = frame;
        if (subBG is not null && plate is not null) subBG.Sprite = plate;
    }

    /// <summary>The price box for a skin for sale, the event-name box for an event skin, neither once owned.</summary>
    private void LoadPriceBox()
    {
        priceBox?.SetActive(!isOwner && !isEvent);
        box?.SetActive(!isOwner && isEvent);
        if (isOwner) return;
        if (isEvent) { if (txtEventName is not null) txtEventName.Text = skinDisplayData?.nameEvent ?? ""; }
        else if (txtPrice is not null) txtPrice.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The in-use look with its tick; the preview shows this skin.</summary>
    public void SetViewUsing()
    {
        State = SkinCellState.InUse;
        Look(usingBG, usingSubBG);
        tick?.SetActive(true);
        if (skinDisplayData is not null) SkinGroup.instance?.LoadPreview(skinType, skinDisplayData);
    }

    /// <summary>An owned cell goes back to the owned look.</summary>
    public void SetViewOwner()
    {
        if (!isOwner) return;
        State = SkinCellState.Owned;
        Look(ownerBG, ownerSubBG);
        tick?.SetActive(false);
    }

    /// <summary>Refreshes ownership and the price box.</summary>
    public void LoadView()
    {
        isOwner = playerSkinsData?.IsOwned(skinType, ID) ?? false;
        LoadPriceBox();
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        var group = SkinGroup.instance;
        if (skinDisplayData is not null) group?.LoadPreview(skinType, skinDisplayData);
        group?.HideBuyButton();
        if (State == SkinCellState.InUse) return;
        if (isOwner)
        {
            group?.DeActiveItemUsing();
            SetViewUsing();
            playerSkinsData?.UpdateIDSkinUsing(skinType, ID);
            return;
        }
        group?.DeActiveAllHighlight();
        highlightPreview?.SetActive(true);
        if (isEvent) return;
        group?.ActiveBuyButton(price, Buy);
    }

    /// <summary>The buy button's action: the skin for its coins, or the not-enough-coins message.</summary>
    public void Buy()
    {
        if (SkinPurchase.Buy(skinType, ID, price)) OnReward();
    }

    /// <summary>The skin is bought: this cell wears the tick and every other owned cell its owned look.</summary>
    public void OnReward()
    {
        var group = SkinGroup.instance;
        group?.HideBuyButton();
        group?.DeActiveItemUsing();
        LoadView();
        highlightPreview?.SetActive(false);
        SetViewUsing();
    }
}
