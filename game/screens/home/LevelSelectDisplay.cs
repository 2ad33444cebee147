using System.Globalization;
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;

namespace Pinwood.Screens;

/// <summary>
/// One node of the home level path: the level number on a done, current or locked face in the colours of its
/// difficulty, the difficulty tag under it, and the dotted line up to the next node. The level after the last
/// one reads "coming soon"; levels beyond it are hidden. The current node pulses.
/// </summary>
public sealed class LevelSelectDisplay : Component, IPointerClickHandler
{
    /// <summary>The turns (degrees) of a locked node's head shake, each reached in <see cref="ShakeStepSeconds"/>.</summary>
    private static readonly float[] ShakeTurns = [12f, -12f, 8f, -5f, 0f];
    private const float ShakeStepSeconds = 0.06f;

    private Sequence? shake;

    public Label? txtLevel;
    public Image? view;
    public Sprite? unlockLevel, lockLevel, levelCompleted;
    public Sprite? levelHard, levelHardLock, levelHardCompleted, hardTag, hardTagLock;
    public Sprite? levelSuperHard, levelSuperHardLock, levelSuperHardCompleted, superHardTag, superHardTagLock;
    public Sprite? commingSoonTag;
    public GameObject? iconComingSoon;
    public Label? txtContentComingSoon;
    public GameObject? line;
    public Image? tagDifficulty;
    public bool isPlayingAnimation;
    public Sequence? sequence;

    /// <summary>The level this node shows and its look (for the home's tests and tools).</summary>
    public int Level { get; private set; }
    public LevelNodeState State { get; private set; }
    public DifficultyType Difficulty { get; private set; }

    /// <summary>The look of a node of a level for the current level.</summary>
    public static LevelNodeState StateOf(int level, int levelCurrent, int? maxLevel = null)
    {
        var max = maxLevel ?? GameConstant.maxLevel;
        if (level > max + 1) return LevelNodeState.Hidden;
        if (level == max + 1) return LevelNodeState.ComingSoon;
        if (level > levelCurrent) return LevelNodeState.Locked;
        return level < levelCurrent ? LevelNodeState.Completed : LevelNodeState.Current;
    }

    /// <summary>Shows a level on the node.</summary>
    public void UpdateView(int level, int levelCurrent, bool isLockLevel, DifficultyType difficultyType)
    {
        Level = level;
        Difficulty = difficultyType;
        State = isLockLevel && level <= GameConstant.maxLevel ? LevelNodeState.Locked : StateOf(level, levelCurrent);
        if (txtLevel is not null) txtLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        if (State == LevelNodeState.Hidden)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        var soon = State == LevelNodeState.ComingSoon;
        iconComingSoon?.SetActive(soon);
        txtContentComingSoon?.GameObject.SetActive(soon);
        txtLevel?.GameObject.SetActive(!soon);
        if (soon)
        {
            line?.SetActive(false);
            if (tagDifficulty is not null)
            {
                tagDifficulty.Sprite = commingSoonTag;
                tagDifficulty.GameObject.SetActive(true);
            }
            return;
        }
        line?.SetActive(true);
        switch (difficultyType)
        {
            case DifficultyType.Hard:
                SetTag(isLockLevel ? hardTagLock : hardTag);
                SetUpView(isLockLevel, level < levelCurrent, levelHardLock, levelHardCompleted, levelHard);
                break;
            case DifficultyType.SuperHard:
                SetTag(isLockLevel ? superHardTagLock : superHardTag);
                SetUpView(isLockLevel, level < levelCurrent, levelSuperHardLock, levelSuperHardCompleted, levelSuperHard);
                break;
            default:
                SetUpView(isLockLevel, level < levelCurrent, lockLevel, levelCompleted, unlockLevel);
                break;
        }
        tagDifficulty?.GameObject.SetActive(difficultyType != DifficultyType.Easy);
    }

    /// <summary>Picks the node's face: locked, else done below the current level, else open.</summary>
    public void SetUpView(bool isLockLevel, bool isLevelCompleted, Sprite? locked, Sprite? completed, Sprite? unlocked)
    {
        var face = isLockLevel ? locked : isLevelCompleted ? completed : unlocked;
        if (view is not null && face is not null) view.Sprite = face;
    }

    /// <summary>Sets the tag picture by the lock flag.</summary>
    public void SetupTagView(bool isLockLevel, Sprite? locked, Sprite? unlocked) => SetTag(isLockLevel ? locked : unlocked);

    private void SetTag(Sprite? sprite)
    {
        if (tagDifficulty is not null && sprite is not null) tagDifficulty.Sprite = sprite;
    }

    /// <summary>Starts the node's endless pulse, once in the scene's life.</summary>
    public void DoScaleLevelDisplay()
    {
        if (isPlayingAnimation) return;
        isPlayingAnimation = true;
        sequence?.Kill();
        if (view is not null) view.Transform.LocalScale = Vector3.One;
        ZoomLoopAnimation();
    }

    /// <summary>After 1.25 s, grows to 1.2 and back, twice per loop, without end.</summary>
    public void ZoomLoopAnimation()
    {
        if (view is null) return;
        var t = view.Transform;
        sequence = new Sequence()
            .Append(t.TweenScale(1.2f, 0.5f))
            .Append(t.TweenScale(1f, 0.5f))
            .Append(t.TweenScale(1.2f, 0.5f))
            .Append(t.TweenScale(1f, 0.5f))
            .SetLoops(-1, LoopType.Restart)
            .SetDelay(1.25f)
            .SetTarget(this);
    }

    /// <summary>A locked level cannot be played yet: its node knocks and shakes its head.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (State != LevelNodeState.Locked || view is null) return;
        AudioManager.instance?.PlaySfx(SoundSfx.WoodHard);
        shake?.Kill();
        var t = view.Transform;
        t.LocalRotation = 0;
        shake = new Sequence().SetTarget(this);
        foreach (var turn in ShakeTurns) shake.Append(t.TweenLocalRotate(turn, ShakeStepSeconds).SetEase(Ease.InOutSine));
        shake.OnKill(() => { if (IsAlive(t)) t.LocalRotation = 0; });
    }

    protected override void OnDestroy()
    {
        sequence?.Kill();
        shake?.Kill();
    }
}
