using Trn.Reference;

namespace Trn.JSON;

/// <summary>The JSON form of a <see cref="HeroId"/>: its decimal id as a string.</summary>
public sealed class HeroIdConverter() : OwnedIdConverter(typeof(HeroId), id => new HeroId(id));
