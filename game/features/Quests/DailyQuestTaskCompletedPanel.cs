/*
 * Announces quests finished during play in a toast at the top of the screen. Build makes the
 * canvas and its hidden rows; while enabled, the component listens for the completed-task event,
 * and LoadData fills the next free row and calls Show. Show, the stay and Hide form one cycle,
 * guarded by isShow, with indexShow counting the rows used. Completions beyond the last row go to
 * the waiting queue, and the end of Hide feeds them through LoadData again, which starts the next
 * cycle.
 */
using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;
using Pinwood.Screens;

namespace Pinwood.Features.Quests;

/// <summary>
/// The toast of a quest completed in play: it slides down from the top with one row per completed quest, stays
/// two seconds and slides back. Completions that come while it is up fill its next rows; more than it has rows
/// wait for the next slide.
/// </summary>
public sealed class DailyQuestTaskCompletedPanel : Component
{
    public const float HiddenY = 500, ShownY = -225, SlideSeconds = 0.75f, StaySeconds = 2f, FillDelay = 0.5f, FillSeconds = 0.25f;

    public RectTransform? taskGroup;
    public List<(GameObject row, Label points, Label content, Image fill, Label progress)> tasksCompleted = new();

    private readonly Queue<(int id, int before)> waiting = new();
    /// <summary>
    /// Index of the next free row, and so the number used in this slide; it returns to 0 only when
    /// the slide back has ended.
    /// </summary>
    private int indexShow;
    /// <summary>
    /// True from the start of the slide down to the end of the slide back.
    /// </summary>
    private bool isShow;

    public static DailyQuestTaskCompletedPanel Build(int rows = 3)
    {
        var go = new GameObject("DailyQuestToast", new RectTransform());
        go.AddComponent<Canvas>().SortingOrder = WindowFrame.UpperOrder + 50;
        var root = (RectTransform)go.Transform;
        root.Stretch();
        var group = UiBuild.Rect(root, "TaskGroup", new Vector2(900, 150 * rows), new Vector2(0.5f, 1f), new Vector2(0, HiddenY));
        // With the pivot on the top edge, y is the height of the group's top: at HiddenY 500,
        // three rows (450 tall) end 50 above the screen edge. More rows need a larger HiddenY to
        // start out of sight.
        group.Pivot = new Vector2(0.5f, 1f);
        var panel = go.AddComponent(new DailyQuestTaskCompletedPanel { taskGroup = group });
        for (var i = 0; i < rows; i++)
        {
            var row = UiBuild.Rect(group, "Task" + i, new Vector2(900, 140), new Vector2(0.5f, 1f), new Vector2(0, -75 - i * 150));
            UiBuild.Picture(row, UiKit.Card);
            ScreenPictures.Place(row, "Icons/quest_star", new Vector2(72, 72), position: new Vector2(-380, 14));
            var points = UiBuild.Title(UiBuild.Rect(row, "Points", new Vector2(110, 44), position: new Vector2(-380, -40)), "", 34);
            var content = UiBuild.Text(UiBuild.Rect(row, "Content", new Vector2(620, 54), position: new Vector2(40, 28)), "", 38);
            content.Horizontal = HorizontalAlignment.Left;
            var fill = LiveUi.Bar(row, "Progress", new Vector2(620, 46), new Vector2(40, -32), Color.FromBytes(120, 210, 90));
            var progress = UiBuild.Title(UiBuild.Rect(fill.Transform.Parent!, "Count", new Vector2(300, 40)), "", 30);
            row.GameObject.SetActive(false);
            panel.tasksCompleted.Add((row.GameObject, points, content, fill, progress));
        }
        group.GameObject.SetActive(false);
        return panel;
    }

    protected override void OnEnable() => MessageSystem.StartListening<int, int>(MessageKey.Panel.ShowDailyQuestCompletedTask, LoadData);

    protected override void OnDisable() => MessageSystem.StopListening<int, int>(MessageKey.Panel.ShowDailyQuestCompletedTask, LoadData);

    /// <summary>A completed quest (its id and its count before the event): a row of this slide, or of the next one when all are taken.</summary>
    public void LoadData(int id, int before)
    {
        var quests = DataPlayer.GetModule<PlayerDailyQuestData>();
        if (quests.GetIDQuest(id) < 0) return;
        if (indexShow >= tasksCompleted.Count)
        {
            // Only the count before the event is kept; the current progress is read when the row
            // is filled.
            waiting.Enqueue((id, before));
            return;
        }
        // Checked before indexShow moves on, so an id without a row or quest uses up no place.
        if (quests.Table.GetDailyQuestProgressData(id) is not { } row || quests.GetQuestProgress(id) is not { } quest) return;
        var (go, points, content, fill, progress) = tasksCompleted[indexShow++];
        points.Text = "x" + row.pointReward.ToString(CultureInfo.InvariantCulture);
        content.Text = row.GetDescription();
        // At least 1, so that a goal of 0 does not divide by zero.
        var required = Math.Max(1, row.required);
        // The bar starts at the old count and grows after FillDelay: with a goal of 5, going from
        // 3 to 5 moves it from 0.6 to 1, while the text reads 5/5 at once.
        fill.FillAmount = Math.Clamp(before / (float)required, 0, 1);
        var now = Math.Min(quest.progress, row.required);
        Tween.Wait(FillDelay).SetTarget(this).OnComplete(() =>
            Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, Math.Clamp(now / (float)required, 0, 1), FillSeconds).SetEase(Ease.Linear).SetTarget(this));
        progress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", now, row.required);
        go.SetActive(true);
        // Starts the slide for the first row; while the toast is up this does nothing, and the row
        // simply appears in it.
        Show();
    }

    public void Show()
    {
        if (taskGroup is null || isShow) return;
        isShow = true;
        var group = taskGroup;
        group.GameObject.SetActive(true);
        group.AnchoredPosition = new Vector2(0, HiddenY);
        // The stay is counted from the end of the slide down, and rows added later do not lengthen
        // it.
        Slide(group, ShownY, Ease.OutBack).OnComplete(() =>
            Tween.Wait(StaySeconds).SetTarget(this).OnComplete(Hide));
    }

    public void Hide()
    {
        if (taskGroup is null) return;
        var group = taskGroup;
        Slide(group, HiddenY, Ease.InBack).OnComplete(() =>
        {
            group.GameObject.SetActive(false);
            foreach (var row in tasksCompleted) row.row.SetActive(false);
            // Both resets must come before the queue is drained, since LoadData fills from
            // indexShow and Show returns early while isShow is set. With 3 rows and 5 valid
            // completions waiting, 3 are shown now and 2 stay for the slide after.
            isShow = false;
            indexShow = 0;
            while (indexShow < tasksCompleted.Count && waiting.TryDequeue(out var next)) LoadData(next.id, next.before);
        });
    }

    private Tween Slide(RectTransform group, float y, Ease ease) =>
        Tween.To(() => group.AnchoredPosition, v => group.AnchoredPosition = v, new Vector2(0, y), SlideSeconds).SetEase(ease).SetTarget(this);
}
