using Orn.Portable.Reference;

namespace Game.Tests.Design.Meta.Cases;

/// <summary>A sorter chain that the sorter service rejects, with the message of its error.</summary>
public sealed record SorterFailure(EntitySorterRef Sorter, string Message);
