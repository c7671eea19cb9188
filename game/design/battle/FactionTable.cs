using Trn.Reference;

namespace Trn.Game;

/// <summary>Keyed by the attacking faction.</summary>
public partial class FactionTable : SerializableDictionary<FactionRef, FactionDamages>
{
}
