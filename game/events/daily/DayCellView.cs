using Pinwood.Engine;
using Pinwood.Screens;

namespace Pinwood.Events.Daily;

/// <summary>One day cell of the calendar: its picture, its number and its tap.</summary>
public sealed class DayCellView
{
    public required GameObject Root { get; init; }
    public required Image View { get; init; }
    public required Label Number { get; init; }
    public required Button Button { get; init; }

    /// <summary>The cell's picture for each look.</summary>
    public static string Picture(DayDailyChallengeState state) => state switch
    {
        DayDailyChallengeState.DayCurrent => "Daily/cell_selected",
        DayDailyChallengeState.DayCompleted => "Daily/cell_won",
        DayDailyChallengeState.DayComingSoon => "Daily/cell_future",
        _ => "Daily/cell_open",
    };

    public void Load(CalendarCell cell)
    {
        Root.SetActive(cell.State != DayDailyChallengeState.None);
        if (cell.State == DayDailyChallengeState.None) return;
        View.Sprite = ScreenPictures.Get(Picture(cell.State));
        // a won day shows its tick alone; a day to come shows its number faded
        Number.Text = cell.State == DayDailyChallengeState.DayCompleted ? "" : cell.Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Number.Color = cell.State == DayDailyChallengeState.DayComingSoon ? new Color(0.23f, 0.16f, 0.12f, 0.45f) : UiBuild.Ink;
        Button.Interactable = cell.State is DayDailyChallengeState.DayPrevious or DayDailyChallengeState.DayCurrent;
    }
}
