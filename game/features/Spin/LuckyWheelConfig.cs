namespace Pinwood.Features.Spin;

/// <summary>The wheel's resting angle range (degrees) that shows one slot under the pointer.</summary>
public sealed record LuckyWheelConfig(float start, float end);
