namespace Pinwood.Frame.Data;

/// <summary>The progression level (the next normal level to play) and the win gift box's progress (full at 100).</summary>
public sealed class LevelDataSave
{
    public int levelCurrent;
    public int levelPassProgress;
}
