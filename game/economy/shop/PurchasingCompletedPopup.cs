using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;
using Pinwood.Screens;

namespace Pinwood.Economy;

/// <summary>
/// Shows what a taken pack gave, after its grant: a row per reward and per booster, as many as the pack has.
/// On close the pack's coins and tickets fly to their bars and count up there, and the window closes after the
/// first count. A pack with nothing to fly (only no-ads, lives or boosters), or a screen without bars or
/// flying icons, closes at once; a count that never reports back closes it after a short wait, so the
/// window never holds the player.
/// </summary>
public sealed class PurchasingCompletedPopup : Popup
{
    public const int RewardsPerRow = 3, BoostersPerRow = 4;
    public static readonly Vector2 RewardCell = new(240, 240), BoosterCell = new(180, 190);

    /// <summary>The panel's height apart from its rows: the rim, the title, the caption and the button.</summary>
    private const float FixedHeight = 110 + 80 + 95 + 200;

    /// <summary>Seconds after the flights start before the window closes on its own when no count answered.</summary>
    public const float CloseWithin = 4f;

    public RectTransform? bgRect;
    public RectTransform? rewardsArea, boostersArea;
    public Button? btnCollect;
    public readonly List<RewardPurchasingDisplay> rewardPurchasingDisplays = new();
    public readonly List<RewardPurchasingDisplay> boosterPurchasingDisplays = new();
    public ShopData? shopData;
    public bool isWaitHidePopup;
    private bool closing;

    protected override void Awake() => btnCollect?.OnClick.AddListener(OnClickClose);

    protected override void OnEnable() => MessageSystem.StartListening<ShopData>(MessageKey.Popup.ShowPurchasingCompleted, Show);

    protected override void OnDisable() => MessageSystem.StopListening<ShopData>(MessageKey.Popup.ShowPurchasingCompleted, Show);

    public void Show(ShopData data)
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        PushPlacement(Placement.Popup_IAP_Reward);
        shopData = data;
        var rewards = data.rewardDatas.Where(r => r is not null && PackCardView.RewardIcon(r.rewardType) is not null).ToArray();
        var boosters = data.shopBoosterRewards.Where(b => b is not null && PackCardView.BoosterIcon(b.boosterType) is not null).ToArray();
        Layout(rewards.Length, boosters.Length);
        Fill(rewardPurchasingDisplays, rewardsArea, rewards.Length, RewardCell, RewardsPerRow, (row, i) => row.Show(rewards[i].rewardType, PackCardView.RewardIcon(rewards[i].rewardType), rewards[i].value));
        Fill(boosterPurchasingDisplays, boostersArea, boosters.Length, BoosterCell, BoostersPerRow, (row, i) => row.Show(PackCardView.BoosterIcon(boosters[i].boosterType), boosters[i].value));
        Show();
    }

    public override void Show()
    {
        isWaitHidePopup = false;
        closing = false;
        SetButtonClosed(true);
        if (btnCollect is not null) btnCollect.Interactable = true;
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Coin, Transform);
        PlayShowAnimation(base.Show, ShowSeconds);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (closing || isHiding) return;
        closing = true;
        AudioManager.instance?.PlaySfx(SoundSfx.CollectTarget);
        SetButtonClosed(false);
        if (btnCollect is not null) btnCollect.Interactable = false;
        var flights = 0;
        var effects = RewardEffectManager.instance;
        var rewards = shopData?.rewardDatas.Where(r => r is not null && PackCardView.RewardIcon(r.rewardType) is not null).ToArray() ?? [];
        for (var i = 0; i < rewards.Length && effects is not null; i++)
        {
            var kind = rewards[i].rewardType switch
            {
                RewardType.Coin => RewardEffectType.Coin,
                RewardType.Ticket => RewardEffectType.Ticket,
                _ => (RewardEffectType?)null,
            };
            if (kind is not { } k || i >= rewardPurchasingDisplays.Count) continue;
            var start = rewardPurchasingDisplays[i].icon?.Transform.Position ?? Transform.Position;
            var message = k == RewardEffectType.Coin ? MessageKey.Player.UpdateCoinText : MessageKey.Player.UpdateTicketText;
            if (MessageSystem.ListenerCount(message, typeof(Action)) == 0) continue; // no bar of that kind on this screen
            effects.ShowEffect(new GameEffectData
            {
                rewardType = k,
                startPos = start,
                easeIn = EaseCurves.InSine,
                easeIn2 = EaseCurves.InSine,
                easeOut = EaseCurves.InBack,
                endAction = () =>
                {
                    AudioManager.instance?.PlaySfx(SoundSfx.Protome);
                    MessageSystem.TriggerEvent<Action?>(message, HideOnce);
                },
            }, Transform, 10, true);
            flights++;
        }
        if (flights == 0)
        {
            // nothing flies: the bars show the new balances at once and the window goes
            MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
            MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
            HideOnce();
            return;
        }
        StartCoroutine(CloseLate());
    }

    private System.Collections.IEnumerator CloseLate()
    {
        yield return new WaitForSecondsRealtime(CloseWithin);
        if (isWaitHidePopup) yield break;
        Logger.LogWarning("No currency bar reported its count; the purchase window closes by itself");
        HideOnce();
    }

    private void HideOnce()
    {
        if (isWaitHidePopup) return;
        isWaitHidePopup = true;
        Hide();
    }

    public override void Hide()
    {
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        PlayHideAnimation(base.Hide);
    }

    /// <summary>Sizes the panel for the rows it holds (the booster section only when there are boosters).</summary>
    private void Layout(int rewards, int boosters)
    {
        var rewardRows = Math.Max(1, (rewards + RewardsPerRow - 1) / RewardsPerRow);
        var boosterRows = (boosters + BoostersPerRow - 1) / BoostersPerRow;
        var height = FixedHeight + rewardRows * (RewardCell.Y + 20) + boosterRows * (BoosterCell.Y + 20);
        if (bgRect is not null) bgRect.SizeDelta = new Vector2(985, height);
        if (rewardsArea is not null) rewardsArea.AnchoredPosition = new Vector2(0, -95);
        if (boostersArea is not null)
        {
            boostersArea.GameObject.SetActive(boosterRows > 0);
            boostersArea.AnchoredPosition = new Vector2(0, -95 - rewardRows * (RewardCell.Y + 20));
        }
    }

    /// <summary>Shows n rows in a grid under the area, making rows as needed and hiding the rest.</summary>
    private static void Fill(List<RewardPurchasingDisplay> rows, RectTransform? area, int n, Vector2 cell, int perRow, Action<RewardPurchasingDisplay, int> show)
    {
        if (area is null) return;
        while (rows.Count < n) rows.Add(MakeRow(area, cell));
        foreach (var r in rows) r.GameObject.SetActive(false);
        for (var i = 0; i < n; i++)
        {
            var line = i / perRow;
            var inLine = Math.Min(perRow, n - line * perRow);
            var x = (i % perRow - (inLine - 1) / 2f) * (cell.X + 20);
            ((RectTransform)rows[i].Transform).AnchoredPosition = new Vector2(x, -cell.Y / 2 - line * (cell.Y + 20));
            show(rows[i], i);
        }
    }

    private static RewardPurchasingDisplay MakeRow(RectTransform area, Vector2 cell)
    {
        var rt = UiBuild.Rect(area, "Row", cell, new Vector2(0.5f, 1), Vector2.Zero);
        var back = UiBuild.Picture(rt, UiKit.Card);
        var iconSize = cell.X * 0.56f;
        var icon = UiBuild.Rect(rt, "Icon", new Vector2(iconSize, iconSize), new Vector2(0.5f, 1), new Vector2(0, -iconSize / 2 - 18)).GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var text = UiBuild.Text(UiBuild.Rect(rt, "Value", new Vector2(cell.X - 30, 64), new Vector2(0.5f, 0), new Vector2(0, 48)), "", cell.X * 0.2f);
        text.WordWrap = false;
        rt.GameObject.SetActive(false);
        return rt.GameObject.AddComponent(new RewardPurchasingDisplay { icon = icon, background = back, txtValue = text });
    }

    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "PurchasingCompletedPopup", "Thank You!", new Vector2(985, 700), WindowsManager.IsWindownLayer2(Placement.Popup_IAP_Reward));
        frame.Canvas.SortingOrder += 10; // above the shop, which shares its layer
        var body = frame.Body;
        var caption = UiBuild.Rect(body, "Caption", new Vector2(800, 70), new Vector2(0.5f, 1), new Vector2(0, -45));
        UiBuild.Text(caption, "Your pack has arrived:", 46).WordWrap = false;
        var rewards = UiBuild.Rect(body, "Rewards", new Vector2(845, 10), new Vector2(0.5f, 1), new Vector2(0, -90));
        var boosters = UiBuild.Rect(body, "Boosters", new Vector2(845, 10), new Vector2(0.5f, 1), new Vector2(0, -370));
        var collect = UiBuild.Button(body, "BtnCollect", "green", "Collect", new Vector2(420, 150), new Vector2(0.5f, 0), new Vector2(0, 100));
        var popup = frame.Window.AddComponent(new PurchasingCompletedPopup { bgRect = frame.Root, rewardsArea = rewards, boostersArea = boosters, btnCollect = collect });
        frame.Attach(popup);
        return popup;
    }
}
