using System.Globalization;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;
using Pinwood.Services;

namespace Pinwood.Events.Daily;

/// <summary>
/// The daily challenge window (<see cref="Placement.CalendarDailyChallenge"/>): the month calendar, the play
/// buttons of the selected day (free, or a ticket or a watched ad) and the month bar with its four chests.
/// </summary>
public sealed class DailyChallengePanel : Popup
{
    public static readonly string[] monthText =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    /// <summary>The window while it is up (the home's opener asks for a new one only when there is none).</summary>
    public static DailyChallengePanel? Current { get; private set; }

    public Button? btnPlay, btnPlayTicket, btnPrevious, btnNext;
    public GameObject? iconAds;
    public Label? txtPlay, txtMonth, txtProgress;
    public Image? fill;
    public DayCellView[] cells = [];
    public GameObject? sixthWeek;
    public MonthChestView[] chests = [];

    /// <summary>The bubble that lists a locked chest's rewards.</summary>
    public RewardToolTip? toolTipDisplay;

    public DailyPlay Play { get; } = new();

    /// <summary>The month shown (its 1st) and the day the buttons target.</summary>
    public DateTime shownMonth, dateTimeSelect;

    private PlayerDailyChallengeData data = null!;

    protected override void Awake()
    {
        Current = this;
        data = DataPlayer.GetModule<PlayerDailyChallengeData>();
        btnPlay?.OnClick.AddListener(OnClickAds);
        btnPlayTicket?.OnClick.AddListener(OnClickTicket);
        btnPrevious?.OnClick.AddListener(() => MoveMonth(-1));
        btnNext?.OnClick.AddListener(() => MoveMonth(1));
        for (var i = 0; i < cells.Length; i++)
        {
            var index = i;
            cells[i].Button.OnClick.AddListener(() => OnClickDay(index));
        }
        foreach (var chest in chests) chest.Button.OnClick.AddListener(() => OnClickChest(chest));
    }

    public override void Show()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        // the calendar comes up at once, with no grow or fade, and goes the same way
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        base.Show();
        PushPlacement(Placement.CalendarDailyChallenge);
        GameManager.Existing?.AddPlacement(Placement.CalendarDailyChallenge);
        MessageSystem.TriggerEvent<bool, CurrencyType, Transform>(MessageKey.UI.ShowCurrencyGroup, true, CurrencyType.Ticket, Transform);
        var day = DailyChallengeManager.Instance?.GetDateTime() ?? DeviceClock.Now.Date;
        dateTimeSelect = day;
        LoadMonth(new DateTime(day.Year, day.Month, 1));
    }

    /// <summary>
    /// Builds the grid, the month title and buttons, and the bar for the month. The month's latest playable day
    /// is selected, unless the player has just tapped another (<paramref name="picked"/>).
    /// </summary>
    public void LoadMonth(DateTime month, DateTime? picked = null)
    {
        shownMonth = new DateTime(month.Year, month.Month, 1);
        var today = DeviceClock.Now;
        var grid = DailyCalendar.Build(shownMonth.Year, shownMonth.Month, today, data, picked, out var selected);
        for (var i = 0; i < cells.Length && i < grid.Length; i++) cells[i].Load(grid[i]);
        sixthWeek?.SetActive(DailyCalendar.HasSixthWeek(shownMonth.Year, shownMonth.Month));
        if (txtMonth is not null) txtMonth.Text = monthText[shownMonth.Month - 1];
        btnPrevious?.GameObject.SetActive(DailyCalendar.CanGoBack(shownMonth, data.GetDateTimeInit()));
        btnNext?.GameObject.SetActive(DailyCalendar.CanGoForward(shownMonth, today));
        // a month without a playable day leaves the buttons on the day they targeted
        UpdateViewButtonGroup(selected ?? dateTimeSelect);
        UpdateBar();
    }

    private void MoveMonth(int step)
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        LoadMonth(DailyCalendar.MoveMonth(shownMonth, step));
    }

    /// <summary>The play buttons for the day: "Completed!" for a month all won, else "Play Now" with its price.</summary>
    public void UpdateViewButtonGroup(DateTime date)
    {
        dateTimeSelect = date.Date;
        if (data.IsAllLevelCompletedOnMonth(date.Year, date.Month))
        {
            SetPlay("Completed!", paid: false, playable: false);
            return;
        }
        DailyChallengeManager.Instance?.Select(date, data.GetIdLevelLoad(date.Year, date.Month, date.Day));
        var price = DailyPlay.PriceOf(date, data);
        SetPlay("Play Now", price == DailyPrice.Paid, price != DailyPrice.Closed);
    }

    private void SetPlay(string caption, bool paid, bool playable)
    {
        if (txtPlay is not null) txtPlay.Text = caption;
        btnPlayTicket?.GameObject.SetActive(paid);
        iconAds?.SetActive(paid);
        if (btnPlay is not null) btnPlay.Interactable = playable;
    }

    public void OnClickDay(int index)
    {
        var day = cells[index].Number.Text;
        if (!int.TryParse(day, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d)) return;
        var date = new DateTime(shownMonth.Year, shownMonth.Month, d);
        if (date == dateTimeSelect) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        dateTimeSelect = date;
        LoadMonth(shownMonth, date);
        var rt = cells[index].Root.Transform;
        rt.LocalScale = System.Numerics.Vector3.One;
        rt.TweenScale(1.15f, 0.25f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);
    }

    public void OnClickAds() => Play.Tap(dateTimeSelect, ticketTap: false, this);

    public void OnClickTicket() => Play.Tap(dateTimeSelect, ticketTap: true, this);

    private void UpdateBar()
    {
        var progress = data.GetProgress(shownMonth.Year, shownMonth.Month);
        if (fill is not null) fill.FillAmount = DailyChest.Fill(progress);
        if (txtProgress is not null) txtProgress.Text = $"{Math.Min(progress, DailyChest.FullBar)}/{DailyChest.FullBar}";
        foreach (var chest in chests)
        {
            var look = chest.Chest.Look(progress, data.IsChestOpened(shownMonth.Year, shownMonth.Month, chest.Chest.ID));
            chest.Gift.SetActive(look != ChestLook.Opened);
            chest.Tick.SetActive(look == ChestLook.Opened);
            chest.Shake?.Kill();
            chest.Shake = null;
            chest.Gift.Transform.LocalRotation = 0;
            if (look == ChestLook.CanOpen) chest.Shake = Shake(chest.Gift.Transform);
        }
    }

    /// <summary>The turns (degrees) a chest that can open rocks through, each in <see cref="ShakeStepSeconds"/>, before it settles.</summary>
    public static readonly float[] ShakeTurns = [-3f, 3f, -3f, 3f, -3f, 3f];
    public const float ShakeStepSeconds = 0.1f, ShakeSettleSeconds = 0.05f;

    /// <summary>A chest that can open rocks three times to each side, settles and starts again, until it is opened.</summary>
    private static Tween Shake(Transform gift)
    {
        gift.LocalRotation = 0;
        var shake = new Sequence();
        foreach (var turn in ShakeTurns) shake.Append(gift.TweenLocalRotate(turn, ShakeStepSeconds).SetEase(Ease.Linear));
        shake.Append(gift.TweenLocalRotate(0, ShakeSettleSeconds).SetEase(Ease.Linear));
        return shake.SetLoops(-1);
    }

    /// <summary>A reached chest grants its rewards and shows the tick; one below its threshold shows what it holds.</summary>
    public void OnClickChest(MonthChestView chest)
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        var granted = data.ClaimChest(shownMonth.Year, shownMonth.Month, chest.Chest.ID, chest.Chest.MileStone, chest.Chest.Rewards, chest.Box);
        if (granted.Count == 0)
        {
            if (!data.IsChestOpened(shownMonth.Year, shownMonth.Month, chest.Chest.ID) && chest.Button.Transform is RectTransform at)
                toolTipDisplay?.ShowAt(0, chest.Chest.Rewards, at);
            return;
        }
        CloudServicesManager.Instance?.LogEvent(string.Format(CultureInfo.InvariantCulture, Tracking.EventName.dailyChallengeReward, chest.Chest.ID));
        MessageSystem.TriggerEvent(MessageKey.Player.UpdateCoinTextNoAction);
        MessageSystem.TriggerEvent(MessageKey.Player.UpdateTicketTextNoAction);
        var lines = granted.Select(g => g.Line).ToList();
        // the rewards (already saved) show in the gift reveal a moment after the tap; the chest then gives way to its tick
        chest.Box?.Reveal();
        Tween.Wait(GiftRewardBase.RevealDelay, () =>
        {
            if (IsAlive(this)) UpdateBar();
            if (chest.Box is null) WindowsManager.Request(Placement.Popup_Reward, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowReward, lines, false));
        }).SetTarget(this);
    }

    public override void Hide()
    {
        foreach (var chest in chests) chest.Shake?.Kill();
        MessageSystem.TriggerEvent(MessageKey.UI.CurrencyResetParent);
        base.Hide();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        Hide();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
        foreach (var chest in chests) chest.Shake?.Kill();
        base.OnDestroy();
    }
}
