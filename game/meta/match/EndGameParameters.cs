using Trn.Brak.Simulation.Abstractions;

namespace Trn.Ost.Portable.Shared;

/// <summary>One player's end of a simulation: place and stats.</summary>
public class EndGameParameters : ZunGamePlayStateRequestParams, IEndPlayerSimulationContext
{
    public long timestamp;
    public string? playerId;
    public int playerIndex;
    public int playerPlace;
    public EndGamePlayerStats? playerStats;
}
