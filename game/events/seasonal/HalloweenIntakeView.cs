using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Events;
using Pinwood.Screens;

namespace Pinwood.Events.Seasonal;

/// <summary>
/// How the home button shows an intake: the item swells up in the middle of the screen and flies into the
/// button, "+N" shows over it, and the bar fills level by level (full for each level reached, then to where the
/// progress stands), its text counting along. The grant was made before; this only shows it.
/// </summary>
public static class HalloweenIntakeView
{
    public const float SwellSeconds = 0.35f, HoldSeconds = 0.25f, FlySeconds = 0.5f, PulseSeconds = 0.25f;
    public const float LevelSeconds = 0.75f, ShortSeconds = 0.25f, SegmentGap = 0.1f, SwapSeconds = 0.25f;

    /// <summary>
    /// One stretch of the bar: its fill and count from and to, toward a level's target, and the level it reaches
    /// at its end (0 when it reaches none).
    /// </summary>
    public readonly record struct Segment(float fillFrom, float fillTo, int countFrom, int countTo, int target, int reached = 0);

    /// <summary>
    /// The stretches of an intake: one per level reached (from where it stood to full), then the last level's
    /// from 0 to the progress now; none after the last level is reached, where the bar stays full.
    /// </summary>
    public static List<Segment> Segments(SeasonalIntake intake, EventRewardConfig[] rows, int progressAfter)
    {
        var list = new List<Segment>();
        if (rows.Length == 0) return list;
        var level = intake.levelBefore;
        var progress = intake.progressBefore;
        foreach (var reached in intake.levelsReached)
        {
            var target = rows[Math.Min(level, rows.Length - 1)].target;
            list.Add(new Segment(HalloweenManager.Fill(progress, target), 1f, progress, target, target, reached));
            level++;
            progress = 0;
        }
        if (level < rows.Length)
        {
            var target = rows[level].target;
            list.Add(new Segment(HalloweenManager.Fill(progress, target), HalloweenManager.Fill(progressAfter, target), progress, progressAfter, target));
        }
        return list;
    }

    /// <summary>Plays the intake on the button, then calls <paramref name="done"/> (also when the button is gone meanwhile).</summary>
    public static void Play(Halloween button, SeasonalIntake intake, Action done)
    {
        var segments = Segments(intake, HalloweenManager.Table.data, Frame.Data.DataPlayer.GetModule<PlayerHalloweenEventData>().GetProgressCurrent());
        if (button.txtValueAdd is { } add)
        {
            add.Text = "+" + intake.added.ToString(CultureInfo.InvariantCulture);
            add.GameObject.SetActive(true);
        }
        Fly(button, () => Fill(button, segments, HalloweenManager.Table, 0, () =>
        {
            button.txtValueAdd?.GameObject.SetActive(false);
            done();
        }));
    }

    private static void Fly(Halloween button, Action landed)
    {
        // the item flies over the whole screen: it is drawn on the button's canvas, above everything on it
        var root = button.Transform.Parent;
        while (root is not null && root.GameObject.GetComponent<Canvas>() is null) root = root.Parent;
        if (root is null || button.pumpkinIcon is not { } icon)
        {
            landed();
            return;
        }
        var item = ScreenPictures.Place(root, EventArt.Item, new Vector2(150, 150));
        var t = item.Transform;
        t.Position = root.Position;
        t.LocalScale = Vector3.Zero;
        t.TweenScale(1.5f, SwellSeconds).SetEase(Ease.OutBack).SetTarget(item).OnComplete(() =>
            Tween.Wait(HoldSeconds, () =>
            {
                var end = icon.Transform.Position;
                t.TweenScale(1f, FlySeconds).SetEase(Ease.Linear).SetTarget(item);
                Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end.X, FlySeconds).SetEase(Ease.InSine).SetTarget(item);
                Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end.Y, FlySeconds).SetEase(Ease.InBack).SetTarget(item)
                    .OnComplete(() =>
                    {
                        EngineObject.Destroy(item.GameObject);
                        icon.Transform.TweenScale(1.35f, PulseSeconds).SetTarget(icon).OnComplete(() => icon.Transform.TweenScale(1f, PulseSeconds).SetTarget(icon));
                        landed();
                    });
            }).SetTarget(item));
    }

    private static void Fill(Halloween button, List<Segment> segments, EventRewardRemoteConfig table, int i, Action done)
    {
        if (i >= segments.Count || button.fillProgress is null)
        {
            done();
            return;
        }
        var s = segments[i];
        var last = i == segments.Count - 1;
        var seconds = last && s.countTo < 10 ? ShortSeconds : LevelSeconds;
        var bar = button.fillProgress;
        bar.FillAmount = s.fillFrom;
        bar.TweenFill(s.fillTo, seconds).SetEase(Ease.Linear).SetTarget(button);
        var shown = (float)s.countFrom;
        Tween.To(() => shown, v =>
        {
            shown = v;
            if (button.txtEventProgress is { } text) text.Text = $"{(int)v}/{s.target}";
        }, s.countTo, seconds).SetEase(Ease.Linear).SetTarget(button)
            .OnComplete(() => Tween.Wait(SegmentGap, () =>
            {
                if (s.reached > 0 && button.eventRewardDisplay is { } view) ShowNextRewards(view, table, s.reached);
                Fill(button, segments, table, i + 1, done);
            }).SetTarget(button));
    }

    /// <summary>
    /// A level was reached: the reward view shrinks away, comes back with the next level's rewards and springs to
    /// its size; after the last level it goes.
    /// </summary>
    private static void ShowNextRewards(EventRewardDisplay view, EventRewardRemoteConfig table, int reached)
    {
        if (reached >= table.RewardLength)
        {
            view.OffShowReward();
            return;
        }
        var next = table.GetEventRewardConfig(reached + 1).GetEventRewardData();
        var t = view.Transform;
        Tweens.Kill(view);
        t.TweenScale(0f, SwapSeconds).SetEase(Ease.Linear).SetTarget(view).OnComplete(() =>
        {
            view.SetupViewReward(next, max: false);
            t.TweenScale(1f, SwapSeconds).SetEase(Ease.OutBack).SetTarget(view);
        });
    }
}
