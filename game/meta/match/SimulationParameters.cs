using Trn.Game;

namespace Trn.Ost.Portable.Shared;

/// <summary>What a simulation of a server match starts from.</summary>
public sealed record SimulationParameters(MatchContext? matchContext, SimulationPlayerParameters[] players, MissionRef? missionRef);
