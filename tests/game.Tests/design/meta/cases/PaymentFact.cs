namespace Game.Tests.Design.Meta.Cases;

/// <summary>One recorded real-money payment: when it was granted and its amount in thousandths of a US dollar.</summary>
public sealed record PaymentFact(DateTime PaymentDate, long AmountMils);
