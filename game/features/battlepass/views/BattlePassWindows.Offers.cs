using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;
using Pinwood.Services.Store;

namespace Pinwood.Features;

/// <summary>The gold pass offer and the windows of a season's end.</summary>
public static partial class BattlePassWindows
{
    /// <summary>A notice window: a title, a line of text, an optional reward row and one or two buttons.</summary>
    private static (BattlePassNoticePopup popup, RectTransform body) Notice(Transform layer, Placement place, string showKey, string title,
        string text, string yes, string? no = null, float height = 1100, string noColour = "red", string hideKey = "")
    {
        var frame = WindowFrame.Make(layer, "BattlePass" + place, title, new Vector2(920, height), WindowsManager.IsWindownLayer2(place));
        var body = frame.Body;
        var line = UiBuild.Rect(body, "Text", new Vector2(760, 160), new Vector2(0.5f, 1), new Vector2(0, -100));
        var label = UiBuild.Text(line, text, 44);
        var yesButton = UiBuild.Button(body, "BtnYes", "green", yes, new Vector2(no is null ? 420 : 330, 140), new Vector2(0.5f, 0), new Vector2(no is null ? 0 : 180, 90));
        Button? noButton = no is null ? null : UiBuild.Button(body, "BtnNo", noColour, no, new Vector2(330, 140), new Vector2(0.5f, 0), new Vector2(-180, 90));
        var popup = frame.Window.AddComponent(new BattlePassNoticePopup { place = place, showKey = showKey, hideKey = hideKey, btnYes = yesButton, btnNo = noButton, txtBody = label, closeView = frame.Close });
        frame.Attach(popup);
        return (popup, body);
    }

    private static string Price(string productId) => StoreAdapter.Instance?.PriceText(productId) ?? StorePriceList.PriceText(productId, "USD");

    /// <summary>The gold pass offer: the gold pass, or the ultimate one with two levels more.</summary>
    public static Popup BuildGoldOffer(Transform layer)
    {
        var (popup, body) = Notice(layer, Placement.ScrewPass_Buy_Gold_Pass, MessageKey.Popup.ShowBuyGoldBattlePass, "Gold Pass",
            "Open every gold reward of the season, get 3 lives at once and up to 8 lives!",
            // the name over the price on both, so the two read alike
            "Ultimate\n" + Price(BattlePassGoldPass.UltimateProductId), "Gold\n" + Price(BattlePassGoldPass.GoldProductId), 1200, "orange");
        ScreenPictures.Place(body, "Pass/button", new Vector2(300, 300), new Vector2(0.5f, 1), new Vector2(0, -420));
        UiBuild.Text(UiBuild.Rect(body, "Ultimate", new Vector2(760, 80), new Vector2(0.5f, 0), new Vector2(0, 250)), $"Ultimate: {BattlePassGoldPass.UltimateLevels} pass levels at once", 38, bold: false);
        var time = UiBuild.Text(UiBuild.Rect(body, "Time", new Vector2(760, 60), new Vector2(0.5f, 1), new Vector2(0, -620)), "", 40);
        // the offer is for the season it opened in: it leaves when that season does, even when the home
        // button has already started the next one
        DateTime? season = null;
        popup.onShow = _ => season = BattlePassButton.SeasonEnd();
        popup.countDown = BattlePassButton.SeasonCountDown(time, s => "Ends in " + s, () => { if (EngineObject.IsAlive(popup)) popup.Hide(); }, () => season);
        popup.keepOpenOnAnswer = true;
        popup.onYes = () => BuyGold(popup, BattlePassGoldPass.UltimateProductId);
        popup.onNo = () => BuyGold(popup, BattlePassGoldPass.GoldProductId);
        return popup;
    }

    private static void BuyGold(BattlePassNoticePopup offer, string product) =>
        BattlePassGoldPass.Buy(product, () =>
        {
            if (EngineObject.IsAlive(offer)) offer.Hide();
            Show(Placement.ScrewPass_Buy_Completed, MessageKey.Popup.ShowMessageBuyGoldPassCompleted);
        });

    /// <summary>The gold pass taken; closing it drives the track to the new level.</summary>
    public static Popup BuildBuyCompleted(Transform layer)
    {
        var (popup, body) = Notice(layer, Placement.ScrewPass_Buy_Completed, MessageKey.Popup.ShowMessageBuyGoldPassCompleted, "Gold Pass",
            "The gold pass is yours! Every gold reward you reach can be claimed.", "OK", height: 800);
        ScreenPictures.Place(body, "Pass/button", new Vector2(190, 190), position: new Vector2(0, 10));
        popup.onYes = popup.onClose = () =>
        {
            MessageSystem.TriggerEvent(MessageKey.Popup.HideEndBalltePassEvent);
            BattlePassManager.Instance?.MoveCarAnimation();
        };
        return popup;
    }

    /// <summary>The season-end offer: the gold rewards the season left, for the gold pass.</summary>
    public static Popup BuildSeasonEndOffer(Transform layer)
    {
        var (popup, body) = Notice(layer, Placement.ScrewPass_End_Event, MessageKey.Popup.ShowEndBalltePassEvent, "Season Over",
            "Get the gold pass now and take the gold rewards you reached:", "Get " + Price(BattlePassGoldPass.SeasonEndProductId), height: 1150,
            // in the window's making: it listens from its first activation
            hideKey: MessageKey.Popup.HideEndBalltePassEvent);
        popup.keepOpenOnAnswer = true;
        var card = UiBuild.Rect(body, "Rewards", new Vector2(760, 400), new Vector2(0.5f, 1), new Vector2(0, -440));
        UiBuild.Picture(card, UiKit.Card);
        var rewards = BattlePassTrackView.List(UiBuild.Rect(card, "Row", Vector2.Zero), 120, perRow: 4);
        popup.onShow = _ => rewards.UpdateViewReward(BattlePassManager.Instance?.rewardDictionary ?? new());
        popup.onYes = () => BattlePassGoldPass.Buy(BattlePassGoldPass.SeasonEndProductId, () =>
        {
            MessageSystem.TriggerEvent(MessageKey.Popup.HideEndBalltePassEvent);
            Show(Placement.ScrewPass_Congratulation, MessageKey.Popup.ShowBattlePassCongratulation);
        });
        // closing asks first; the offer stays under the question, for a player who keeps the rewards after all
        popup.keepOpenOnClose = true;
        popup.onClose = () => Show(Placement.ScrewPass_Lost_Reward, MessageKey.Popup.ShowBattlePassLostReward);
        return popup;
    }

    /// <summary>The lost rewards' confirmation.</summary>
    public static Popup BuildLostReward(Transform layer)
    {
        var (popup, _) = Notice(layer, Placement.ScrewPass_Lost_Reward, MessageKey.Popup.ShowBattlePassLostReward, "Are you sure?",
            "The gold rewards of the season will be lost for good.", "Keep", "Let go", 800);
        popup.onNo = () =>
        {
            BattlePassManager.Instance?.ForgoMissedGoldRewards();
            MessageSystem.TriggerEvent(MessageKey.Popup.HideEndBalltePassEvent);
        };
        return popup;
    }

    /// <summary>The congratulation: the gold rewards the season-end purchase granted.</summary>
    public static Popup BuildCongratulation(Transform layer)
    {
        var (popup, body) = Notice(layer, Placement.ScrewPass_Congratulation, MessageKey.Popup.ShowBattlePassCongratulation, "Congratulations!",
            "Your gold rewards:", "OK", height: 1000);
        var rewards = BattlePassTrackView.List(UiBuild.Rect(body, "Row", Vector2.Zero, new Vector2(0.5f, 1), new Vector2(0, -440)), 120, perRow: 4);
        popup.onShow = _ => rewards.UpdateViewReward(BattlePassManager.Instance?.rewardDictionary ?? new());
        popup.showCurrencies = true; // the coins and tickets of the list show in their bars over the window
        popup.onYes = popup.onClose = () =>
        {
            // the list was granted quietly at the purchase: its bars count up to the new totals now
            foreach (var index in (BattlePassManager.Instance?.rewardDictionary ?? new()).Keys)
            {
                if (index == 6) MessageSystem.TriggerEvent(MessageKey.UI.UpdateLiveGroup, true);
                else if (index == 1) MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateTicketText, null);
                else if (index == 0) MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateCoinText, null);
            }
            Show(Placement.ScrewPass_Event_Concluded, MessageKey.Popup.ShowBattlePassEventConcluded);
        };
        return popup;
    }

    /// <summary>The season's conclusion: the chest's tickets, granted once as it shows.</summary>
    public static Popup BuildConcluded(Transform layer)
    {
        var (popup, body) = Notice(layer, Placement.ScrewPass_Event_Concluded, MessageKey.Popup.ShowBattlePassEventConcluded, "Season Over",
            "The season is over. A new one has begun!", "Claim", height: 1050);
        ScreenPictures.Place(body, "Pass/chest", new Vector2(320, 260), new Vector2(0.5f, 1), new Vector2(0, -420));
        popup.onShow = p =>
        {
            var tickets = BattlePassManager.Instance?.GrantSeasonChest() ?? 0;
            if (tickets > 0 && p.txtBody is not null) p.txtBody.Text = $"The season is over. Your chest holds {tickets} ticket{(tickets == 1 ? "" : "s")}!";
        };
        popup.onYes = () => Show(Placement.ScrewPass_Chest_Reward, MessageKey.Panel.ShowBattlePassChestReward);
        return popup;
    }

    /// <summary>The chest, opened.</summary>
    public static Popup BuildChest(Transform layer)
    {
        var (popup, body) = Notice(layer, Placement.ScrewPass_Chest_Reward, MessageKey.Panel.ShowBattlePassChestReward, "Season Chest", "", "OK", height: 1000);
        var chest = ScreenPictures.Place(body, "Pass/chest", new Vector2(320, 260), new Vector2(0.5f, 1), new Vector2(0, -300)).Transform;
        var row = UiBuild.Rect(body, "Row", new Vector2(300, 160), new Vector2(0.5f, 1), new Vector2(0, -540));
        var reward = BattlePassTrackView.List(row, 120, perRow: 1);
        var confetti = UiBuild.Fill(popup.Transform, "Confetti").GameObject.AddComponent<Confetti>();
        popup.onShow = p =>
        {
            var tickets = BattlePassManager.Instance?.numberTicketInChest ?? 0;
            reward.UpdateViewReward(tickets > 0 ? new Dictionary<int, int> { [1] = tickets } : new());
            OpenChest(chest, row, [p.btnYes!.Transform, p.closeView!.Transform], confetti);
        };
        // the chest's tickets were granted as the season's end showed: the bar counts up to them as the chest closes
        popup.onYes = popup.onClose = () => MessageSystem.TriggerEvent<Action?>(MessageKey.Player.UpdateTicketText, null);
        return popup;
    }

    public const float ChestShakeDelay = 0.25f, ChestOpenSeconds = 2.2f, ChestPopSeconds = 0.35f;

    /// <summary>
    /// The chest rocks and bursts open in confetti; only then do its tickets and the window's buttons (OK and close)
    /// pop out, so the player sees what the season left before leaving.
    /// </summary>
    private static void OpenChest(Transform chest, Transform reward, Transform[] buttons, Confetti confetti)
    {
        confetti.Clear();
        Tweens.Kill(chest);
        chest.LocalScale = Vector3.One;
        reward.LocalScale = new Vector3(0, 0, 1);
        foreach (var button in buttons) button.LocalScale = new Vector3(0, 0, 1);
        Tween.Wait(ChestShakeDelay, () =>
            chest.TweenScale(new Vector3(1.12f, 0.9f, 1), ChestOpenSeconds / 2).SetEase(Ease.InOutSine).SetTarget(chest).OnComplete(() =>
                chest.TweenScale(Vector3.One, ChestOpenSeconds / 2).SetEase(Ease.OutBack).SetTarget(chest))).SetTarget(chest);
        Tween.Wait(ChestShakeDelay + ChestOpenSeconds, () =>
        {
            AudioManager.instance?.PlaySfx(SoundSfx.OpenGift);
            confetti.Shoot();
            reward.TweenScale(Vector3.One, ChestPopSeconds).SetEase(Ease.OutBack).SetTarget(chest);
            foreach (var button in buttons) button.TweenScale(Vector3.One, ChestPopSeconds).SetEase(Ease.OutBack).SetTarget(chest);
        }).SetTarget(chest);
    }
}
