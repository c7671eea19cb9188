using System.Numerics;

namespace Trn.Game.Simulation;

/// <summary>What effects gathered for a unit during a step; the next rebuild of its stats consumes it.</summary>
public struct UnitModifiers
{
    public static readonly UnitModifiers zero = new() { force = Vector3.Zero, behaviours = UnitBehaviours.None, percentMovementSpeed = 0f };

    /// <summary>Displacement added to the position at the next rebuild.</summary>
    public Vector3 force;
    public UnitBehaviours behaviours;
    /// <summary>Change of movement speed in percent (-30 is 30 % slower).</summary>
    public float percentMovementSpeed;
}
