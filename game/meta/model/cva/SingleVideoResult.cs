namespace Trn.Kap.Meta.Model;

/// <summary>How one showing ended and how long it was watched.</summary>
public readonly record struct SingleVideoResult(SingleVideoStatus status, TimeSpan watchingTime);
