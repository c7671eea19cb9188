using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>Draws each particle as a quad stretched along its velocity, the texture's u axis from tail to head.</summary>
public sealed class StretchedParticleGeometryGenerator : ParticleGeometryGenerator
{
    private const float RestingSpeed = 0.00001f;

    /// <summary>The quad's length per unit of its width at rest.</summary>
    public float lengthToWidthRatio { get; set; } = 1f;

    /// <summary>Extra length per unit of speed.</summary>
    public float velocityScale { get; set; }

    public override void ProcessParticle(ParticleSystem particleSystem, ref Particle particle, int vertexIndex, Vector3[] vertices, Vector4 spriteUV,
        Vector2[] uvs, Color32[] colors, List<int> indices, Vector3 pivot)
    {
        var velocity = particle.velocity;
        var speed = velocity.Length();
        var direction = speed > RestingSpeed ? velocity / speed : Vector3.Zero;
        var size = GetParticleSize(particleSystem, particle);
        var halfLength = (size.X * lengthToWidthRatio + speed * velocityScale) / 2f;
        var halfWidth = size.Y / 2f;
        var a = halfLength * direction;
        var b = halfWidth * new Vector3(-direction.Y, direction.X, 0f);
        WriteQuad(GetParticlePosition(particle), a, b, pivot, GetParticleColor(particleSystem, particle), vertexIndex, vertices, spriteUV, uvs, colors, indices);
    }
}
