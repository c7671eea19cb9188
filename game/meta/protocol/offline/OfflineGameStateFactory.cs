using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Protocol;

/// <summary>Makes a new player's game state over the design data.</summary>
public delegate GameState OfflineGameStateFactory(IReference reference);
