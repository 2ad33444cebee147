using System.Collections;
using System.Globalization;
using System.Numerics;
using Pinwood.Economy;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Puzzle;

namespace Pinwood.Screens;

/// <summary>
/// A bubble with a row of reward cells that pops up at a tapped chest or gift box and folds away by itself
/// 1.5 s after it has popped up. A new show while it is up folds it (0.1 s) and pops it up again at the new place.
/// </summary>
public sealed partial class RewardToolTip : Component
{
    public const float HideDelay = 1.5f, PopSeconds = 0.35f, FoldSeconds = 0.1f, HideSeconds = 0.25f;

    public List<RewardDisplay> rewardDisplays = new();
    public Label? txtContent;
    public bool isShowing;

    /// <summary>The player's days online of the daily reward, for the line above the cells.</summary>
    public Func<int> DaysOnline { get; set; } = () => Frame.Data.DataPlayer.GetModule<Features.Daily.PlayerDailyRewardDatas>().GetDayOnline();

    private Routine? hideRoutine;
    private Tween? sequence, tween;

    /// <summary>The icon of a kind and booster; null keeps the cell's icon.</summary>
    public static Sprite? GetIcon(RewardType type, BoosterType booster)
    {
        if (type is not (RewardType.Ticket or RewardType.Coin or RewardType.LiveUnlimit or RewardType.Booster)) return null;
        return RewardIcons.PathOf(type, booster) is { } path ? ScreenPictures.Get(path) : null;
    }

    public void Show(int dayCollected, IReadOnlyList<ResourcesData> lines, Vector3 position)
    {
        if (txtContent is not null)
            txtContent.Text = $"Play {(dayCollected - DaysOnline()).ToString(CultureInfo.InvariantCulture)} more day to get these rewards.";
        StopAll();
        if (isShowing)
        {
            sequence = Transform.TweenScale(0f, FoldSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
            {
                isShowing = false;
                PopUp(lines, position);
            });
            return;
        }
        PopUp(lines, position);
    }

    private void PopUp(IReadOnlyList<ResourcesData> lines, Vector3 position)
    {
        Transform.Position = position;
        GameObject.SetActive(false);
        LoadReward(lines);
        Transform.LocalScale = new Vector3(0, 0, 1);
        GameObject.SetActive(true);
        isShowing = true;
        tween = Transform.TweenScale(1f, PopSeconds).SetTarget(this).OnComplete(() =>
        {
            if (UtilityManager.Instance is { } host) hideRoutine = host.StartCoroutine(HideToolTip());
        });
    }

    /// <summary>Cell i shows line i; the bubble has as many cells as the longest list it is given.</summary>
    public void LoadReward(IReadOnlyList<ResourcesData> lines)
    {
        foreach (var cell in rewardDisplays) cell.GameObject.SetActive(false);
        for (var i = 0; i < lines.Count; i++)
        {
            if (i >= rewardDisplays.Count)
            {
                Logger.LogError($"The reward bubble has {rewardDisplays.Count} cells for {lines.Count} rewards; the rest are not shown");
                break;
            }
            rewardDisplays[i].LoadData(GetIcon(lines[i].rewardType, lines[i].boosterType), null, lines[i].rewardType, lines[i].value);
        }
    }

    public IEnumerator HideToolTip()
    {
        yield return new WaitForSeconds(HideDelay);
        if (!IsAlive(this)) yield break;
        tween = Transform.TweenScale(0f, HideSeconds).SetTarget(this).OnComplete(() =>
        {
            GameObject.SetActive(false);
            isShowing = false;
            StopAll();
        });
    }

    private void StopAll()
    {
        hideRoutine?.Stop();
        hideRoutine = null;
        tween?.Kill();
        sequence?.Kill();
        tween = sequence = null;
    }
}
