using System.Numerics;

namespace Platform.Engine;

/// <summary>Where a ray met a collider: the point, the surface's unit normal there and the distance from the ray's origin.</summary>
public struct RaycastHit
{
    public Vector3 point;

    public Vector3 normal;

    public float distance;

    public Collider? collider;

    public readonly Transform? transform => collider?.transform;
}
