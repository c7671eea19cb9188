using Trn.Brak.Simulation.Abstractions;
using Trn.Reference;

namespace Trn.Ost.Portable.Shared;

/// <summary>One player's match result: win, rating change, rewards and offers granted, and the mission played.</summary>
public class GameResultForPlayerPayload : IEndPlayerMetaContext
{
    public int playerWorldIndex;
    public bool isWin;
    public int mmrDelta;
    public bool abandoned;
    public IDictionary<EntityRefId, long>? rewardsReceived;
    public IDictionary<EntityRefId, long>? offersReceived;
    public EndGamePlayerStats? stats;
    public EntityRefId playedMission;
}
