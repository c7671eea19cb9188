using System.Numerics;

namespace Platform.Engine;

/// <summary>Where new particles start and which way they fly; without it they start at the origin and fly along +Z.</summary>
public sealed class ParticleSystemShapeModule
{
    public bool enabled = true;

    public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;

    public float radius = 1f;

    /// <summary>Degrees the cone opens from its axis.</summary>
    public float angle = 25f;

    /// <summary>Size of the box or rectangle.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>The mesh new particles start on when the shape type is <see cref="ParticleSystemShapeType.Mesh"/>.</summary>
    public Mesh? mesh;

    internal ParticleSystemShapeModule Clone() => (ParticleSystemShapeModule)MemberwiseClone();
}
