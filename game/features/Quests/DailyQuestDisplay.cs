using System.Globalization;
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
        if (Row is null || quest is null) return;
        questState = quest.state;
        if (txtPointReward is not null) txtPointReward.Text = "x" + Row.pointReward.ToString(CultureInfo.InvariantCulture);
        if (txtContent is not null) txtContent.Text = Row.GetDescription();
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

    public void OnClick()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        if (panel is null || Row is null) return;
        if (isQuestCompleted) panel.Claimed(this);
        else panel.GoTo(Row.type);
    }
}
