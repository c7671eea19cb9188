using Trn.Reference;

namespace Game.Tests.Design.Meta.Cases;

/// <summary>Whether a condition holds for a player at an instant; a null condition stands for the empty condition id.</summary>
public sealed record SegmentCase(EntityRef? Condition, PlayerFacts Player, DateTime Now, bool Holds);
