using Trn.Reference;

namespace Trn.Game;

/// <summary>The damage multiplier against each target faction.</summary>
public class FactionDamages : SerializableDictionary<FactionRef, float>
{
}
