using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Puzzle;

/// <summary>
/// The gameplay HUD: the level title with its difficulty badge, the stage dots of two-stage levels, the
/// out-of-holes strip and the timer view. The board's tap handlers ask it whether a tap landed on the HUD.
/// </summary>
public sealed class GameplayUI : Component
{
    public static GameplayUI? instance;

    public Label? txtLevelTitle;
    public Image? imgTitleLevel;
    public Image? imgDecorTitle;

    /// <summary>The badge's caption ("Hard", "Super Hard").</summary>
    public Label? txtBadge;
    public Sprite? defaultIcon, hardIcon, superHardIcon;
    public Sprite? defaultEventIcon, hardEventIcon, superEventHardIcon;
    public Sprite? hardDecor, superHardDecor;
    public WarningOutOfHolePanel? outOfHolePanel;
    public bool isShowingOutofMovePanel;
    public LevelProgress? levelProgress;
    public GameObject? stageGroup;

    /// <summary>The empty container that the booster manager fills with its buttons.</summary>
    public RectTransform? boosterGroup;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The title of a normal level: "Level 12".</summary>
    public static string LevelTitle(int levelID) => "Level " + levelID.ToString(CultureInfo.InvariantCulture);

    /// <summary>The title of a daily level: the short month name and the day, "Mar 05".</summary>
    public static string DailyTitle(DateTime day) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1:00}", UtilityManager.GetMonthTitle(day.Month), day.Day);

    /// <summary>The day the daily mode plays: the daily challenge's selected day.</summary>
    public static DateTime DailyDay => Events.Daily.DailyChallengeManager.Instance?.GetDateTime() ?? DeviceClock.Now;

    /// <summary>Sets the HUD up after each board build.</summary>
    public void SetUpLevelStart(int levelID, bool isHaveMultiStage, LevelType levelType)
    {
        if (GameManager.Existing?.gameMode == GameMode.Daily)
        {
            if (txtLevelTitle is not null) txtLevelTitle.Text = DailyTitle(DailyDay);
            return;
        }
        LoadViewLevelBoard(levelType);
        if (txtLevelTitle is not null) txtLevelTitle.Text = LevelTitle(levelID);
        stageGroup?.SetActive(isHaveMultiStage);
    }

    /// <summary>The difficulty badge beside the title and the decoration of hard levels.</summary>
    public void LoadViewLevelBoard(LevelType levelType)
    {
        if (imgTitleLevel is null) return;
        imgDecorTitle?.GameObject.SetActive(levelType != LevelType.Normal);
        var theme = PrefInfo.IsEnableEventThemeUI();
        switch (levelType)
        {
            case LevelType.SuperHard:
                if (txtBadge is not null) txtBadge.Text = "Super Hard";
                imgTitleLevel.Color = Color.FromBytes(215, 45, 45);
                SetDecor(superHardDecor);
                SetBadge(theme ? superEventHardIcon : superHardIcon);
                break;
            case LevelType.Hard:
                if (txtBadge is not null) txtBadge.Text = "Hard";
                imgTitleLevel.Color = Color.FromBytes(240, 140, 40);
                SetDecor(hardDecor);
                SetBadge(theme ? hardEventIcon : hardIcon);
                break;
            case LevelType.Normal:
                SetBadge(theme ? defaultEventIcon : defaultIcon);
                break;
        }
    }

    private void SetDecor(Sprite? sprite)
    {
        if (imgDecorTitle is not null && sprite is not null) imgDecorTitle.Sprite = sprite;
    }

    private void SetBadge(Sprite? sprite)
    {
        if (imgTitleLevel is null) return;
        // A level type without a badge picture shows no badge, rather than a white square.
        imgTitleLevel.GameObject.SetActive(sprite is not null);
        if (sprite is not null) imgTitleLevel.Sprite = sprite;
    }

    /// <summary>Shows the out-of-holes strip when it is not shown.</summary>
    public void ShowOutOfHolePanel()
    {
        if (isShowingOutofMovePanel) return;
        isShowingOutofMovePanel = true;
        outOfHolePanel?.Show();
    }

    /// <summary>Hides the strip when it is shown; the booster buttons stop pulsing.</summary>
    public void HideOutOfHolePanel()
    {
        if (!isShowingOutofMovePanel) return;
        isShowingOutofMovePanel = false;
        if (PrefInfo.IsEnableBoosterTips()) MessageSystem.TriggerEvent(MessageKey.Booster.HightlightBooster, false);
        outOfHolePanel?.Hide();
    }

    /// <summary>True when the pointer is over an interface element; the board then ignores the tap.</summary>
    public static bool IsPointerOverUIObject() => Input.IsPointerOverUI;
}
