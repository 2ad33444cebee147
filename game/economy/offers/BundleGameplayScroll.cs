using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// The swipeable row of two pack cards in the lose and message windows: one card per page, two page lights
/// under them. A sideways drag longer than <see cref="rangeDetect"/> turns the page, a shorter one snaps back.
/// With fewer than two cards showing (an owned offer hides its card, or the list names one card twice) there
/// is one page: no lights and no paging.
/// </summary>
public sealed class BundleGameplayScroll : Component, IPackRow, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The seconds a page turn takes.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>The page lights, left and right.</summary>
    public Image?[] lights = [null, null];

    public Sprite? lightOn, lightOff;
    public ShopPack[] shopPacks = [];

    /// <summary>The row's content, holding the cards side by side.</summary>
    public RectTransform? horizontalRect;

    /// <summary>The width of one page.</summary>
    public float xHonrizontal = 896f;

    /// <summary>The least sideways travel that turns the page.</summary>
    public float rangeDetect = 100f;

    public float firstPosX, lastPosX;
    public bool isDoAction;

    /// <summary>The page shown, 0 or 1.</summary>
    public int index_;

    /// <summary>The cards of the last list, in its order.</summary>
    public readonly List<ShopPack> listShopPackRemote = new();

    private float dragStartX;

    /// <summary>Shows the cards of the pack numbers, one page each, in list order (two pages at the most).</summary>
    public void LoadBundle(IReadOnlyList<int> bundles)
    {
        PackCards.HideAll(shopPacks);
        listShopPackRemote.Clear();
        foreach (var id in bundles.Take(2))
        {
            if (PackCards.Pick(shopPacks, id) is not { } card) continue;
            if (listShopPackRemote.Contains(card))
            {
                Logger.LogWarning($"The pack row was asked for pack {id} twice; it shows one page of it");
                continue;
            }
            listShopPackRemote.Add(card);
            card.GameObject.SetActive(true);
            card.LoadData(PackCards.Row(card), ActiveLights);
        }
        index_ = 0;
        LayOut();
        ActiveLights();
    }

    /// <summary>The cards that are showing, in list order.</summary>
    private List<ShopPack> Showing => listShopPackRemote.Where(c => IsAlive(c) && c.GameObject.ActiveSelf).ToList();

    /// <summary>Paging needs two cards that show (an owned special offer or starter pack hides its card).</summary>
    public bool CanDrag() => Showing.Count >= 2;

    /// <summary>Both lights show exactly when the row pages; the lit one is the page shown.</summary>
    public void ActiveLights()
    {
        var on = CanDrag();
        if (!on && index_ != 0)
        {
            index_ = 0;
            LayOut();
        }
        for (var i = 0; i < lights.Length; i++)
        {
            if (lights[i] is not { } light) continue;
            light.GameObject.SetActive(on);
            light.Sprite = i == index_ ? lightOn : lightOff;
        }
        if (!on) LayOut(); // a card that hid itself leaves its page: the other one moves to the front
    }

    /// <summary>Puts the showing cards one page apart and the content at the page shown.</summary>
    private void LayOut()
    {
        var x = 0f;
        foreach (var card in Showing)
        {
            if (card.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
            x += xHonrizontal;
        }
        if (horizontalRect is { } content && !isDoAction) content.AnchoredPosition = new Vector2(-xHonrizontal * index_, content.AnchoredPosition.Y);
    }

    private float LocalX(PointerEventData e) => ((RectTransform)Transform).PictureToLocal(e.Position).X;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!CanDrag() || isDoAction) return;
        firstPosX = LocalX(e);
        dragStartX = horizontalRect?.AnchoredPosition.X ?? 0;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!CanDrag() || isDoAction || horizontalRect is not { } content) return;
        var x = Math.Clamp(dragStartX + LocalX(e) - firstPosX, -xHonrizontal, 0);
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!CanDrag() || isDoAction) return;
        lastPosX = LocalX(e);
        if (lastPosX > firstPosX + rangeDetect) index_ = 0;
        else if (lastPosX < firstPosX - rangeDetect) index_ = 1;
        ActiveLights();
        DoActionSrolling();
    }

    /// <summary>Slides the content to the page shown; drags wait until it is there.</summary>
    public void DoActionSrolling()
    {
        if (isDoAction || horizontalRect is not { } content) return;
        isDoAction = true;
        var target = -xHonrizontal * index_;
        var to = content.LocalPosition + new Vector3(target - content.AnchoredPosition.X, 0, 0);
        content.TweenLocalMove(to, TurnSeconds).SetEase(Ease.OutQuad).SetTarget(this).OnKill(() =>
        {
            isDoAction = false;
            if (IsAlive(content)) content.AnchoredPosition = new Vector2(target, content.AnchoredPosition.Y);
        });
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
