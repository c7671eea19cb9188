using System.Numerics;

namespace Platform.Engine;

/// <summary>A volume of an object that rays hit while the collider is enabled on an active object.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The world-space axis-aligned box around the volume.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Casts a ray against this collider alone; a ray that starts inside the volume does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (ray.direction == Vector3.Zero || !Intersect(ray, maxDistance, out var distance, out var normal))
        {
            return false;
        }

        hit = new RaycastHit { point = ray.GetPoint(distance), normal = normal, distance = distance, collider = this };
        return true;
    }

    /// <summary>The nearest entry of a ray with a unit direction no farther than the distance, with the world normal there.</summary>
    private protected abstract bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal);

    protected internal override void OnEnable() => Runtime.Colliders.Add(this);

    protected internal override void OnDisable() => Runtime.Colliders.Remove(this);

    /// <summary>The ray in the object's local space: its origin, and its direction scaled so that distances stay world distances.</summary>
    private protected (Vector3 Origin, Vector3 Direction, Matrix4x4 WorldToLocal) ToLocal(Ray ray)
    {
        var worldToLocal = transform.worldToLocalMatrix;
        return (Vector3.Transform(ray.origin, worldToLocal), Vector3.TransformNormal(ray.direction, worldToLocal), worldToLocal);
    }

    private protected static bool Miss(out float distance, out Vector3 normal)
    {
        (distance, normal) = (0f, Vector3.Zero);
        return false;
    }

    /// <summary>A local normal in world space, of unit length.</summary>
    private protected static Vector3 NormalToWorld(Vector3 local, Matrix4x4 worldToLocal) =>
        Vector3.Normalize(Vector3.TransformNormal(local, Matrix4x4.Transpose(worldToLocal)));
}
