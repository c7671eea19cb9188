using System.Numerics;

namespace Platform.Engine;

/// <summary>A box-shaped volume of an object, in its local space.</summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    /// <summary>The world-space axis-aligned box around the placed, rotated and scaled volume.</summary>
    public Bounds bounds
    {
        get
        {
            var world = transform.localToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = center + size * 0.5f * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
                var point = Vector3.Transform(local, world);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }

            return new Bounds((min + max) * 0.5f, max - min);
        }
    }
}
