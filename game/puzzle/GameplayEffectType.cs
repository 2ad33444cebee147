namespace Pinwood.Puzzle;

/// <summary>The short-lived effects of the board, each the index of its template.</summary>
public enum GameplayEffectType
{
    clickScrew = 0,
    shapeHit = 1,
    addMoreIcon = 2,
    shapeCollect = 3,
    shapeDestroy = 4,
}
