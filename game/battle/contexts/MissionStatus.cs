namespace Trn.Game.Simulation;

/// <summary>State of a battle.</summary>
public enum MissionStatus
{
    Running = 0,
    Success = 1,
    Failure = 2,
}
