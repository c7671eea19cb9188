namespace Trn.Ost.Portable.Shared;

/// <summary>One player's simulation parameters at a match start.</summary>
public struct StartMatchSimulationPlayerParameters
{
}
