using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>One mob placed at its object's world position.</summary>
public sealed class MobMarker : Component
{
    public MobRef? mob;
}
