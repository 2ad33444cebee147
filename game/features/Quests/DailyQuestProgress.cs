/*
 * Draws the star total and the chests of the quest window from the saved quest data. Init sets
 * everything at once, while CountIn animates the bar after a claim's stars land; both end in
 * ShowChests, which starts or stops each chest's rocking. A tap goes to OnClickChest, which works
 * out the chest's state afresh, opens it if ready and redraws through Init. Until Init or CountIn
 * has set the module, chest taps do nothing.
 */
using System.Globalization;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features.Quests;

/// <summary>The star bar: today's points out of 70 and the chests along it, each locked, ready (rocking) or opened.</summary>
public sealed class DailyQuestProgress : Component
{
    public const float RockDegrees = 5f, RockSeconds = 0.15f;

    public Image? fillStar;
    public Label? txtStar;
    public List<(QuestChest chest, Image view, ChestBox box)> giftRewards = new();
    public ToolTipMessage? toolTip;

    private PlayerDailyQuestData? quests;
    /// <summary>
    /// The rocking step now running for each chest, by idGift; a key here means that the chest is
    /// already rocking.
    /// </summary>
    private readonly Dictionary<int, Tween> shakes = new();

    public const float CountInDelay = 0.2f, CountInSeconds = 0.25f;

    /// <summary>The star over the bar, where the stars of a claim fly.</summary>
    public Transform? starIcon;

    public void Init(PlayerDailyQuestData module)
    {
        quests = module;
        var points = module.GetQuestPoint();
        if (txtStar is not null) txtStar.Text = points.ToString(CultureInfo.InvariantCulture);
        if (fillStar is not null) fillStar.FillAmount = Fill(points);
        ShowChests(points);
    }

    /// <summary>
    /// The cast keeps the fraction (half of FullBar gives 0.5), and points beyond FullBar stay at
    /// 1.
    /// </summary>
    private static float Fill(int points) => Math.Min(1f, points / (float)PlayerDailyQuestData.FullBar);

    /// <summary>The stars of a claim have landed: a moment later the count, the bar and the chests come up to the saved points.</summary>
    public void CountIn(PlayerDailyQuestData module)
    {
        quests = module;
        Tween.Wait(CountInDelay, () =>
        {
            // Read when the delay ends, not when it starts, so another claim saved in between is
            // counted too.
            var points = module.GetQuestPoint();
            if (txtStar is not null) txtStar.Text = points.ToString(CultureInfo.InvariantCulture);
            if (fillStar is not null)
            {
                Tweens.Kill(fillStar);
                fillStar.TweenFill(Fill(points), CountInSeconds).SetEase(Ease.Linear).SetTarget(fillStar);
            }
            ShowChests(points);
        }).SetTarget(this);
    }

    private void ShowChests(int points)
    {
        if (quests is null) return;
        foreach (var (chest, view, _) in giftRewards)
        {
            var state = chest.StateAt(points, quests.IsReceivedChest(chest.idGift));
            view.Sprite = ScreenPictures.Get($"{LiveUi.Folder}/{(state == QuestChestState.Opened ? "chest_open" : "chest")}");
            view.Color = state == QuestChestState.Locked ? new Color(0.75f, 0.7f, 0.65f, 1f) : Color.White;
            if (state == QuestChestState.Ready) Rock(chest.idGift, view);
            else StopRock(chest.idGift, view);
        }
    }

    /// <summary>A tap on a chest: a ready one opens and shows its rewards; a locked one says what it needs.</summary>
    public void OnClickChest(QuestChest chest)
    {
        if (quests is null) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        // An opened chest has no case here: its tap only plays the click.
        switch (chest.StateAt(quests.GetQuestPoint(), quests.IsReceivedChest(chest.idGift)))
        {
            case QuestChestState.Ready:
                // With no matching entry FirstOrDefault gives a default tuple whose box is null,
                // and the rewards then go to LiveUi.ShowReward.
                var box = giftRewards.FirstOrDefault(g => g.chest.idGift == chest.idGift).box;
                if (chest.Open(quests, box) is { } granted)
                {
                    if (box is not null) box.Reveal();
                    else LiveUi.ShowReward(granted, false);
                }
                Init(quests);
                break;
            case QuestChestState.Locked:
                toolTip?.Show(string.Format(CultureInfo.InvariantCulture, "Collect {0} stars to open this chest.", chest.target), 4f);
                break;
        }
    }

    private void Rock(int id, Image view)
    {
        if (shakes.ContainsKey(id)) return;
        var t = view.Transform;
        // Each step replaces the chest's entry, so StopRock kills the step that is running now;
        // the cycle is -5, 5, 0 degrees, then again.
        void Step(float to, Action next) => shakes[id] = t.TweenLocalRotate(to, RockSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(next);
        void Loop() => Step(-RockDegrees, () => Step(RockDegrees, () => Step(0, Loop)));
        Loop();
    }

    private void StopRock(int id, Image view)
    {
        if (shakes.Remove(id, out var tween)) tween.Kill();
        // A killed step stops at whatever angle it had reached, so the chest is set upright.
        view.Transform.LocalRotation = 0;
    }

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        foreach (var tween in shakes.Values) tween.Kill();
        // Rock skips chests that have a key, so a leftover one would keep its chest still at the
        // next opening.
        shakes.Clear();
    }
}
