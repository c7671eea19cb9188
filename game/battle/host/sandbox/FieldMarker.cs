using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>The battlefield of a laid-out mission: the bounds of the first collider on the marker or below it.</summary>
public sealed class FieldMarker : Component
{
    /// <summary>Zero bounds without a collider.</summary>
    public Bounds GetFieldBounds() => sceneObject.GetComponentInChildren<BoxCollider>(includeInactive: true)?.bounds ?? default;
}
