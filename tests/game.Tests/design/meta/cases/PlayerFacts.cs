namespace Game.Tests.Design.Meta.Cases;

/// <summary>
/// The parts of a player's game state that the segment conditions read: the creation instant, the payments
/// (null until the first), the results counters and the instants of the losses since the last win, oldest first.
/// </summary>
public sealed record PlayerFacts(
    DateTime CreationTime,
    IReadOnlyList<PaymentFact>? Payments,
    int TotalWinCount,
    int TotalLoseCount,
    int MatchNum,
    int WinsInRow,
    IReadOnlyList<DateTime> LosesInRowDateTimes);
