using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>One wave of a laid-out mission; its formation markers below it are the wave's formations.</summary>
public sealed class WaveMarker : Component
{
    public float delay;
}
