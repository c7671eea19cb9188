using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Protocol;

/// <summary>Makes the rules of one request over a state, frozen at the request's UTC time.</summary>
public delegate IPlayRules PlayRulesFactory(GameState gameState, DateTime utcTime, IReference reference);
