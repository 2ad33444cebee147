using Pinwood.Economy;

namespace Pinwood.Features.Daily;

/// <summary>A claim of the daily reward: the row paid, the lines granted, whether it was the day's first, and the card it marked.</summary>
public sealed record DailyClaim(DayRewardData Row, IReadOnlyList<GrantedReward> Granted, bool FirstOfDay, int? MarkedCard);
