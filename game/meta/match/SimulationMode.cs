namespace Trn.Ost.Portable.Shared;

/// <summary>How the players' simulations stay in step.</summary>
public enum SimulationMode
{
    WorldStateSync = 0,
    Lockstep = 1,
}
