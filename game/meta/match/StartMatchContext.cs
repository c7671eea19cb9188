using Trn.Brak.Simulation.Abstractions;
using Trn.Reference;

namespace Trn.Ost.Portable.Shared;

/// <summary>A match's start: its context, players and mission.</summary>
public class StartMatchContext : IStartMatchContext
{
    public MatchContext? matchContext;
    public StartMatchSimulationPlayerParameters[]? players;
    public EntityRefId missionRefId;
}
