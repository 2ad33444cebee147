using Pinwood.Engine;

namespace Pinwood.Puzzle;

/// <summary>One stage dot of the HUD: the stage in play, or a won stage.</summary>
public sealed class StageDisplay : Component
{
    public Image? display;
    public Sprite? playState, doneState;
    public Color playColor = Color.White, doneColor = Color.White;

    /// <summary>True once the stage is won.</summary>
    public bool IsDone { get; private set; }

    public void LoadState(bool isDone)
    {
        IsDone = isDone;
        if (display is null) return;
        var sprite = isDone ? doneState : playState;
        if (sprite is not null) display.Sprite = sprite;
        display.Color = isDone ? doneColor : playColor;
    }
}
