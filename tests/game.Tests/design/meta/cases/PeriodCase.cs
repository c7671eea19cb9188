using Orn.Portable.Reference;

namespace Game.Tests.Design.Meta.Cases;

/// <summary>The bounds that evaluating a period at an instant yields: window start, window end, the player's own end.</summary>
public sealed record PeriodCase(BasePeriodRef Period, DateTime Now, DateTime StartBound, DateTime EndBound, DateTime EndTime);
