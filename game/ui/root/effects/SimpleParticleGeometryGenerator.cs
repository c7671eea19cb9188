/*
 * Turns a particle's size and rotation into the two half-axis vectors of a quad in the XY plane
 * and leaves filling the buffers to the inherited WriteQuad.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>Draws each particle as a quad of its size, turned by its rotation.</summary>
public sealed class SimpleParticleGeometryGenerator : ParticleGeometryGenerator
{
    /// <summary>
    /// The minus sign makes a positive rotation turn clockwise with y up: at 90 degrees, half-axis
    /// a becomes (0, -half.X, 0).
    /// </summary>
    private const float DegreesToRadiansReversed = -0.017453292f;

    public override void ProcessParticle(ParticleSystem particleSystem, ref Particle particle, int vertexIndex, Vector3[] vertices, Vector4 spriteUV,
        Vector2[] uvs, Color32[] colors, List<int> indices, Vector3 pivot)
    {
        var half = GetParticleSize(particleSystem, particle) / 2f;
        var theta = particle.rotation * DegreesToRadiansReversed;
        var (sin, cos) = MathF.SinCos(theta);
        var a = new Vector3(half.X * cos, half.X * sin, 0f);
        var b = new Vector3(-half.Y * sin, half.Y * cos, 0f);
        WriteQuad(GetParticlePosition(particle), a, b, pivot, GetParticleColor(particleSystem, particle), vertexIndex, vertices, spriteUV, uvs, colors, indices);
    }
}
