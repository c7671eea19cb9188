using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>One hero slot of a laid-out mission: its object's world position and rotation.</summary>
public sealed class HeroMarker : Component
{
    public bool isMirrored;
}
