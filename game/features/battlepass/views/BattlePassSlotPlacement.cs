namespace Pinwood.Features;

/// <summary>Which stretch of the track a cell shows: the road's start, a level, or the road's end.</summary>
public enum BattlePassSlotPlacement
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
