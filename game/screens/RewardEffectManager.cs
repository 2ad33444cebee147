using System.Collections;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// Plays the bursts of flying reward icons of a scene: the icons spring out around where a reward appeared, fly
/// to the counter that holds it, and the counter pulses as each lands; the caller's action runs near the end
/// (n icons: at n x 0.1 + 0.5 s, 0.3 s before the last one lands). Bursts run on the routine host, so they
/// outlive the window that asked but stop with the content scene. Icons come from a pool that only grows.
/// The manager sits under a canvas; a burst without a target flies to its kind's own end point.
/// </summary>
public sealed class RewardEffectManager : Component
{
    private static RewardEffectManager? current;
    private readonly Queue<ConfigRewardIcon> pool = new();
    private readonly HashSet<RewardEffectType> reportedNoTarget = new();

    /// <summary>The manager that woke last; callers reach it here.</summary>
    public static RewardEffectManager? instance => IsAlive(current) ? current : null;

    /// <summary>Half width of the square around the start in which each icon springs out.</summary>
    public float inFloatRange = 30f;

    /// <summary>Seconds of the spring-out move.</summary>
    public float inDuration = 0.3f;

    /// <summary>Seconds of the flight, and of the wait after the last icon before the end.</summary>
    public float outDuration = 0.5f;

    /// <summary>Seconds between two icons.</summary>
    public float betweenDelay = 0.1f;

    /// <summary>Makes one flying icon under the given transform; a plain image icon unless set.</summary>
    public Func<Transform, ConfigRewardIcon>? iconTemplate;

    /// <summary>The picture and default target of each kind.</summary>
    public List<GameEffectProperties> effectProperties = new();

    /// <summary>Icons waiting in the pool (for tests and the developer panel).</summary>
    public int PooledCount => pool.Count;

    protected override void Awake()
    {
        current = this;
        if (effectProperties.Count == 0) effectProperties = DefaultProperties();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>Makes a manager under a canvas, with the icon pictures of the content.</summary>
    public static RewardEffectManager Create(Transform canvas)
    {
        var rt = UiBuild.Fill(canvas, "RewardEffectManager");
        return rt.GameObject.AddComponent<RewardEffectManager>();
    }

    /// <summary>The content's icon for each kind, without default targets (the scene sets those).</summary>
    public static List<GameEffectProperties> DefaultProperties()
    {
        (RewardEffectType kind, string icon)[] icons =
        [
            (RewardEffectType.Ticket, "ticket"), (RewardEffectType.Coin, "coin"), (RewardEffectType.Screw, "screw"),
            (RewardEffectType.MoreTime, "booster_moretime"), (RewardEffectType.Unscrew, "booster_unscrew"),
            (RewardEffectType.Undo, "booster_undo"), (RewardEffectType.Hammer, "booster_hammer"),
            (RewardEffectType.QuestStar, "quest_star"), (RewardEffectType.UndoUnlimit, "booster_undo"),
        ];
        var list = new List<GameEffectProperties>();
        foreach (var (kind, icon) in icons)
        {
            var path = "Icons/" + icon;
            list.Add(new GameEffectProperties { rewardType = kind, icon = Resources.Exists<Sprite>(path) ? Resources.Load<Sprite>(path) : null });
        }
        return list;
    }

    public GameEffectProperties? GetGameEffectProperties(RewardEffectType type) => effectProperties.FirstOrDefault(p => p.rewardType == type);

    public Sprite? GetSprite(RewardEffectType type) => GetGameEffectProperties(type)?.icon;

    public Transform? GetEndPos(RewardEffectType type) => GetGameEffectProperties(type)?.endPos is { } t && IsAlive(t) ? t : null;

    /// <summary>
    /// Starts a burst of <paramref name="fxAmount"/> icons under <paramref name="parent"/> (the manager when
    /// absent) and returns at once. With <paramref name="isUsingRaycastUI"/> the scene takes no touches until
    /// the burst ends.
    /// </summary>
    public void ShowEffect(GameEffectData effectData, Transform? parent, int fxAmount, bool isUsingRaycastUI)
    {
        ArgumentNullException.ThrowIfNull(effectData);
        var n = Math.Max(0, fxAmount);
        var burst = new Burst();
        if (isUsingRaycastUI)
        {
            var limit = n * betweenDelay + outDuration + 2f;
            burst.Hold = TouchLock.Take("Reward icons fly", limit, () => burst.IsLive);
        }
        Component host = UtilityManager.Instance is { } u && u.GameObject.ActiveInHierarchy ? u : this;
        burst.Routine = host.StartCoroutine(PlayEffect(effectData, parent, n, burst));
        burst.Started = true;
        if (burst.Routine is null) burst.End();
    }

    /// <summary>One running burst; its touch hold lapses when its routine is stopped from outside.</summary>
    private sealed class Burst
    {
        public Routine? Routine;
        public TouchHold? Hold;
        public bool Started, Finished;

        public bool IsLive => !Finished && (!Started || Routine is { IsRunning: true } r && IsAlive(r.Owner));

        public void End()
        {
            Finished = true;
            Hold?.Release();
        }
    }

    /// <summary>The burst: one icon every <see cref="betweenDelay"/>, then <see cref="outDuration"/>, then touches back and the end action.</summary>
    private IEnumerator PlayEffect(GameEffectData data, Transform? parent, int fxAmount, Burst burst)
    {
        for (var i = 0; i < fxAmount; i++)
        {
            yield return new WaitForSeconds(betweenDelay);
            if (!IsAlive(this)) break;
            try { Spawn(data, parent, i); }
            catch (Exception e) { Logger.LogError($"A reward icon could not fly: {e.Message}"); }
        }
        yield return new WaitForSeconds(outDuration);
        burst.End();
        if (data.endAction is null) yield break;
        try { data.endAction(); }
        catch (Exception e) { Logger.LogError($"The action after the reward icons failed: {e}"); }
    }

    private void Spawn(GameEffectData data, Transform? parent, int index)
    {
        var icon = TakeIcon();
        icon.LoadView(GetSprite(data.rewardType));
        var holder = parent is not null && IsAlive(parent) ? parent : Transform;
        icon.Transform.SetParent(holder, worldPositionStays: false);
        icon.Transform.Position = data.startPos;
        var t = icon.Transform;
        if (data.isDoAnimationZoomOut)
        {
            t.LocalScale = new Vector3(0f, 0f, 1f);
            icon.GameObject.SetActive(true);
            t.TweenScale(new Vector3(1f, 1f, 1f), 0.25f).SetEase(Ease.OutBack);
        }
        else
        {
            t.LocalScale = new Vector3(1f, 1f, 1f);
            icon.GameObject.SetActive(true);
        }
        if (data.isRotateIcon) t.TweenLocalRotate(SeededRandom.Shared.Range(-60f, 60f), 0.35f).SetEase(Ease.Linear);

        var target = data.endTrans is { } e && IsAlive(e) ? e : GetEndPos(data.rewardType);
        if (target is null && reportedNoTarget.Add(data.rewardType))
            Logger.LogWarning($"Reward icons of {data.rewardType} have no target; they stay where they sprang out");

        var spring = data.startPos;
        if (!data.isNotUseRandomRange)
            spring += new Vector3(SeededRandom.Shared.Range(-inFloatRange, inFloatRange), SeededRandom.Shared.Range(-inFloatRange, inFloatRange), 0f);
        var easeX = index % 2 == 0 ? data.easeIn : data.easeIn2;
        t.TweenMove(spring, inDuration).OnComplete(() => Fly(icon, target, spring, easeX, data.easeOut));
    }

    private void Fly(ConfigRewardIcon icon, Transform? target, Vector3 spring, Func<float, float> easeX, Func<float, float> easeY)
    {
        var t = icon.Transform;
        // the target is read when the flight starts, so an icon reaches a counter that moved meanwhile
        var end = target is not null && IsAlive(target) ? target.Position : spring;
        Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end.X, outDuration).SetEase(easeX ?? EaseCurves.OutQuad).SetTarget(t);
        Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end.Y, outDuration).SetEase(easeY ?? EaseCurves.OutQuad).SetTarget(t)
            .OnComplete(() => Land(icon, target));
    }

    private void Land(ConfigRewardIcon icon, Transform? target)
    {
        if (IsAlive(icon))
        {
            icon.GameObject.SetActive(false);
            if (IsAlive(this))
            {
                icon.Transform.SetParent(Transform, worldPositionStays: false);
                pool.Enqueue(icon);
            }
        }
        if (target is null || !IsAlive(target)) return;
        Pulse(target);
    }

    /// <summary>
    /// The target swells and settles back to its own scale (a booster button rests smaller than 1), keeping its
    /// depth scale at 1. A pulse cut short by the next icon puts the rest scale back first.
    /// </summary>
    private static void Pulse(Transform target)
    {
        Tweens.Kill(target);
        var rest = target.LocalScale with { Z = 1f };
        new Sequence()
            .Append(target.TweenScale(new Vector3(rest.X * 1.25f, rest.Y * 1.25f, 1f), 0.15f).SetEase(Ease.OutBack))
            .Append(target.TweenScale(rest, 0.15f))
            .SetTarget(target)
            .OnKill(() => { if (IsAlive(target)) target.LocalScale = rest; });
    }

    private ConfigRewardIcon TakeIcon()
    {
        while (pool.Count > 0)
        {
            var pooled = pool.Dequeue();
            if (!IsAlive(pooled)) continue; // destroyed with a parent it flew under
            pooled.Transform.LocalRotation = 0f;
            return pooled;
        }
        var icon = iconTemplate?.Invoke(Transform) ?? MakeIcon(Transform);
        icon.GameObject.SetActive(false);
        return icon;
    }

    private static ConfigRewardIcon MakeIcon(Transform parent)
    {
        var rt = UiBuild.Rect(parent, "RewardIcon", new Vector2(128, 128));
        var image = rt.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var icon = rt.GameObject.AddComponent<ConfigRewardIcon>();
        icon.image = image;
        return icon;
    }
}
