/*
 * Shows one daily quest in the quest window and hands its button taps back to that window. The
 * panel's LoadRows calls Init, which reads the table row and saved progress of one id and keeps
 * the state; Band and OnClick then work from that kept state, so it is as fresh as the last Init
 * or ShowClaimed. A claim runs from OnClick to the panel's Claimed, which saves it, calls
 * ShowClaimed and, once the stars have landed, Bounce.
 */
using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Features.Quests;

/// <summary>One quest row: its stars, text, progress bar and count, and a Claim or Go-to button, or the tick once claimed.</summary>
public sealed class DailyQuestDisplay : Component
{
    public QuestState questState;
    public int ID;
    public Label? txtPointReward, txtContent, txtProgress, txtBtnClick;
    public Image? fillProgress, btnImage;
    public Button? btnClick;
    public GameObject? completedPanel;
    public bool isQuestCompleted;

    /// <summary>The row's star, where the stars of its claim fly from.</summary>
    public Transform? iconPointTrans;

    public const float TickSeconds = 0.35f, ShrinkSeconds = 0.3f, RegrowDelay = 0.1f;

    private DailyQuestPanel? panel;
    private QuestProgress? quest;

    public DailyQuestProgressData? Row { get; private set; }

    /// <summary>Sort band: done 0, doing 1, claimed 2.</summary>
    public int Band => questState switch { QuestState.Done => 0, QuestState.Doing => 1, _ => 2 };

    protected override void Awake() => btnClick?.OnClick.AddListener(OnClick);

    public void Init(int id, PlayerDailyQuestData quests, DailyQuestPanel window)
    {
        ID = id;
        panel = window;
        Row = quests.Table.GetDailyQuestProgressData(id);
        quest = quests.GetQuestProgress(id);
        // Without a table row or a saved quest the labels keep their earlier content; a null Row
        // also makes OnClick stop after its click sound.
        if (Row is null || quest is null) return;
        questState = quest.state;
        if (txtPointReward is not null) txtPointReward.Text = "x" + Row.pointReward.ToString(CultureInfo.InvariantCulture);
        if (txtContent is not null) txtContent.Text = Row.GetDescription();
        // Progress can run past the goal, so it is capped: 7 of 5 reads 5/5.
        var shown = Math.Min(quest.progress, Row.required);
        if (fillProgress is not null) fillProgress.FillAmount = Row.required > 0 ? (float)shown / Row.required : 1f;
        if (txtProgress is not null) txtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, Row.required);
        var claimed = questState == QuestState.Claimed;
        completedPanel?.SetActive(claimed);
        btnClick?.GameObject.SetActive(!claimed);
        if (claimed) return;
        isQuestCompleted = questState == QuestState.Done;
        if (btnImage is not null) btnImage.Sprite = UiKit.Get(UiKit.Button(isQuestCompleted ? "green" : "blue"));
        if (txtBtnClick is not null) txtBtnClick.Text = isQuestCompleted ? "Claim" : "Go to";
    }

    /// <summary>The claim: the button goes and the tick pops in.</summary>
    public void ShowClaimed()
    {
        // SortRows reads Band from this state when Bounce calls it, so it must be Claimed by then
        // for the row to go last.
        questState = QuestState.Claimed;
        isQuestCompleted = false;
        btnClick?.GameObject.SetActive(false);
        if (completedPanel is null) return;
        completedPanel.SetActive(true);
        var tick = completedPanel.Transform;
        Tweens.Kill(tick);
        tick.LocalScale = new Vector3(0, 0, 1);
        tick.TweenScale(Vector3.One, TickSeconds).SetEase(Ease.OutBack).SetTarget(tick);
    }

    /// <summary>The row shrinks away, <paramref name="atNothing"/> runs (the rows are placed again), and it grows back.</summary>
    public void Bounce(Action atNothing)
    {
        Tweens.Kill(this);
        Transform.TweenScale(new Vector3(0, 0, 1), ShrinkSeconds).SetEase(Ease.InSine).SetTarget(this).OnComplete(() =>
        {
            // Runs at zero width and height, so the jump to the new place is not seen.
            atNothing();
            Tween.Wait(RegrowDelay, () => Transform.TweenScale(Vector3.One, ShrinkSeconds).SetEase(Ease.OutSine).SetTarget(this)).SetTarget(this);
        });
    }

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        // A bounce cut short would leave the row shrunk, so full scale is put back for the next
        // showing.
        Transform.LocalScale = Vector3.One;
    }

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (panel is null || Row is null) return;
        if (isQuestCompleted) panel.Claimed(this);
        else panel.GoTo(Row.type);
    }
}
