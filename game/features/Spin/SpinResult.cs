using Pinwood.Economy;

namespace Pinwood.Features.Spin;

/// <summary>A spin: the slot drawn, the lines granted and the angle the wheel turns to (extra turns included).</summary>
public sealed record SpinResult(int Slot, IReadOnlyList<GrantedReward> Granted, float Angle);
