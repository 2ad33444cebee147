using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

public sealed partial class HomeUIHandle
{
    /// <summary>Distance between two nodes of the path, in picture units.</summary>
    public const float NodeStep = 256f;

    /// <summary>Wait before the path moves on to a newly won level, and the move's own delay and length.</summary>
    public const float AdvanceWait = 0.25f, AdvanceDelay = 0.35f, AdvanceSeconds = 0.25f;

    /// <summary>The level the path node at an index shows, for the current level and the last level.</summary>
    public static int NodeLevel(int index, int levelCurrent, int? maxLevel = null)
    {
        var max = maxLevel ?? GameConstant.maxLevel;
        if (max - levelCurrent <= 4) return max - 5 + index;
        return levelCurrent > 1 ? levelCurrent - 1 + index : levelCurrent + index;
    }

    /// <summary>How far the path moves down to bring the current level to its place (0 on level 1).</summary>
    public static float ScrollStep(int levelCurrent, int? maxLevel = null)
    {
        if (levelCurrent == 1) return 0f;
        var diff = (maxLevel ?? GameConstant.maxLevel) - levelCurrent;
        var count = Math.Clamp(5 - diff, 1, 4);
        return diff < 5 ? count * NodeStep : NodeStep;
    }

    /// <summary>Fills the path's nodes around the current level and brings it into place (animated after a new win).</summary>
    public void SetupViewLevelSelect()
    {
        var max = GameConstant.maxLevel;
        for (var i = 0; i < levelSelectDisplays.Length; i++)
        {
            var node = levelSelectDisplays[i];
            var level = NodeLevel(i, levelCurrent, max);
            var difficulty = GetDifficultyType(UtilityManager.GetLevelType(level));
            node.UpdateView(level, levelCurrent, level > levelCurrent, difficulty);
            if (level == levelCurrent) node.DoScaleLevelDisplay();
        }

        var step = ScrollStep(levelCurrent, max);
        if (step == 0 || contentLevels is null) return;
        var gm = GameManager.Existing;
        if (gm is { IsHaveNewLevel: true })
        {
            var host = (Component?)UtilityManager.Instance ?? this;
            host.StartCoroutine(DoAction(step, gm));
            return;
        }
        contentLevels.AnchoredPosition -= new Vector2(0, step);
    }

    /// <summary>The path's move to a newly won level: a short wait, then the content slides down by the step.</summary>
    private IEnumerator DoAction(float step, GameManager gm)
    {
        yield return new WaitForSeconds(AdvanceWait);
        var content = contentLevels;
        if (IsAlive(content))
        {
            var target = content!.AnchoredPosition - new Vector2(0, step);
            Tween.To(() => content.AnchoredPosition, v => content.AnchoredPosition = v, target, AdvanceSeconds)
                .SetEase(Ease.Linear).SetDelay(AdvanceDelay).SetTarget(content);
        }
        gm.IsHaveNewLevel = false;
        MessageSystem.TriggerEvent(MessageKey.LuckySpin.UpdateProgress);
    }
}
