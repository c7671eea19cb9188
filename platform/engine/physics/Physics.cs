using System.Numerics;

namespace Platform.Engine;

/// <summary>Ray casts against the colliders of the current run time.</summary>
public static class Physics
{
    /// <summary>The layer rays skip unless a mask names it.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>
    /// Fills the buffer with the hits of the ray on colliders whose object's layer is in the mask, no farther than the
    /// distance, nearest first, one hit per collider and at most the buffer's length; returns how many it wrote. A ray
    /// that starts inside a box or a ball does not hit it. Nothing is allocated.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        var colliders = Runtime.Current.Colliders;
        var count = 0;
        for (var index = 0; index < colliders.Count && results.Length > 0; index++)
        {
            var collider = colliders[index];
            if (!LayerMask.Contains(layerMask, collider.sceneObject.layer) || !collider.Raycast(ray, out var hit, maxDistance))
            {
                continue;
            }

            if (count == results.Length && hit.distance >= results[count - 1].distance)
            {
                continue;
            }

            // Insertion into the sorted buffer; the farthest falls off a full one.
            var at = Math.Min(count, results.Length - 1);
            while (at > 0 && results[at - 1].distance > hit.distance)
            {
                results[at] = results[at - 1];
                at--;
            }

            results[at] = hit;
            count = Math.Min(count + 1, results.Length);
        }

        return count;
    }

    /// <inheritdoc cref="RaycastNonAlloc(Ray, RaycastHit[], float, int)"/>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        RaycastNonAlloc(new Ray(origin, direction), results, maxDistance, layerMask);
}
