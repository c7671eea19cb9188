using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>Turns particles into quads of a canvas particle mesh.</summary>
public interface IParticleGeometryGenerator
{
    /// <summary>Called once per rebuild before the particles.</summary>
    void Prepare(ParticleSystem particleSystem);

    /// <summary>Writes the particle's four corners from <paramref name="vertexIndex"/> on and appends its two triangles.</summary>
    void ProcessParticle(ParticleSystem particleSystem, ref Particle particle, int vertexIndex, Vector3[] vertices, Vector4 spriteUV,
        Vector2[] uvs, Color32[] colors, List<int> indices, Vector3 pivot);
}
