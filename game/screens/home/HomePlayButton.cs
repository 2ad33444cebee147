using System.Collections;
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Screens;

/// <summary>
/// The home play button: its face by the current level's difficulty, the difficulty tag and bonus badge, the
/// coins the win pays and the reward multiplier, and the double-reward look with its count-down.
/// </summary>
public sealed class HomePlayButton : Component
{
    /// <summary>Coins a won level pays by difficulty (Easy, Hard, SuperHard), before the double-reward window.</summary>
    public static readonly int[] WinCoins = [15, 30, 45];

    public Button? btnPlay;
    public Image? view;
    /// <summary>Button faces by <see cref="DifficultyType"/>.</summary>
    public Sprite?[] viewIcon = [];
    public Label? txtBtnPlay;
    /// <summary>The caption of the double-reward look, over its count-down; it reads as <see cref="txtBtnPlay"/>.</summary>
    public Label? txtBtnPlay2;
    public Label? txtTag;
    public Color hardColor = Color.White, superHardColor = Color.White;
    public Image? bonusview;
    public Sprite? hardBonus, superHardBonus;
    public Label? txtCoinCollect;
    public Label? txtDescriptionReward;
    /// <summary>The normal look and the double-reward look.</summary>
    public GameObject? group1, group2;
    public Label? txtTimeRewardAlive;
    public Routine? doCountDownTimeRewardAlive;
    public bool isInit;

    /// <summary>The coins the win of a level pays: the difficulty's coins, twice while the double-reward window is open.</summary>
    public static int CoinsFor(DifficultyType difficulty, bool doubleReward) =>
        WinCoins[Math.Clamp((int)difficulty, 0, WinCoins.Length - 1)] * (doubleReward ? 2 : 1);

    /// <summary>The reward multiplier the badge shows.</summary>
    public static int Multiplier(DifficultyType difficulty, bool doubleReward) =>
        (doubleReward ? 2 : 1) * difficulty switch { DifficultyType.Hard => 2, DifficultyType.SuperHard => 3, _ => 1 };

    /// <summary>"2h:5m" from an hour left, "02:05" below it.</summary>
    public static string FormatCountDown(double secondsLeft)
    {
        var left = (long)Math.Max(0, secondsLeft);
        return left >= 3600
            ? string.Create(CultureInfo.InvariantCulture, $"{left / 3600}h:{left % 3600 / 60}m")
            : string.Create(CultureInfo.InvariantCulture, $"{left / 60:00}:{left % 60:00}");
    }

    protected override void Awake() => btnPlay?.OnClick.AddListener(OnClickPlay);

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Home.UpdateViewButtonPlay, SetUpview);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Home.UpdateViewButtonPlay, SetUpview);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isInit) StartCountDown();
    }

    private void OnClickPlay() => HomeUIHandle.instance?.OnClickPlay();

    /// <summary>Sets the button up for the saved current level.</summary>
    public void SetUpview()
    {
        var level = DataPlayer.GetModule<PlayerLevelData>().GetLevelCurrent();
        SetUpview(HomeUIHandle.GetDifficultyType(UtilityManager.GetLevelType(level)));
    }

    /// <summary>Sets the button up for a difficulty.</summary>
    public void SetUpview(DifficultyType d)
    {
        var caption = Prefs.GetInt(KeyUtils.PlayerPlayRandomLevel) == 1 ? "Play Random" : "Play";
        foreach (var label in new[] { txtBtnPlay, txtBtnPlay2 })
            if (label is not null) label.Text = caption;
        if (view is not null && (int)d < viewIcon.Length && viewIcon[(int)d] is { } face) view.Sprite = face;

        var x2 = DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().IsHasTimeUnlimitReward();
        if (x2) StartCountDown();
        var tagged = x2 || d != DifficultyType.Easy;
        txtTag?.GameObject.SetActive(tagged && d != DifficultyType.Easy);
        bonusview?.GameObject.SetActive(tagged);
        group1?.SetActive(!x2);
        group2?.SetActive(x2);

        if (txtTag is not null && d == DifficultyType.Hard) { txtTag.Text = "Hard"; txtTag.Color = hardColor; }
        if (txtTag is not null && d == DifficultyType.SuperHard) { txtTag.Text = "Super Hard"; txtTag.Color = superHardColor; }
        if (bonusview is not null) bonusview.Sprite = d == DifficultyType.SuperHard ? superHardBonus : hardBonus;

        // The label promises what the win pays, so it follows the win's own coins and doubling.
        if (txtCoinCollect is not null) txtCoinCollect.Text = "+" + CoinsFor(d, x2).ToString(CultureInfo.InvariantCulture);
        if (txtDescriptionReward is not null) txtDescriptionReward.Text = $"x{Multiplier(d, x2)}\n Reward";
        isInit = true;
    }

    private void StartCountDown()
    {
        var host = UtilityManager.Instance;
        if (host is null) return;
        host.StopCoroutine(doCountDownTimeRewardAlive);
        doCountDownTimeRewardAlive = host.StartCoroutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        var end = DataPlayer.GetModule<PlayerItemUnlimitRewardAndUndoData>().GetUnlimitRewardTime();
        var left = Math.Floor((end - DeviceClock.Now).TotalSeconds);
        while (true)
        {
            if (!IsAlive(this)) yield break;
            if (left <= 0)
            {
                try { SetUpview(); }
                catch (Exception e) { Logger.LogError($"The play button could not return to its normal look: {e.Message}"); }
                yield break;
            }
            if (txtTimeRewardAlive is not null) txtTimeRewardAlive.Text = FormatCountDown(left);
            yield return new WaitForSeconds(1);
            left -= 1;
        }
    }
}
