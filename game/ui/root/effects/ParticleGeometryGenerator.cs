using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>
/// A generator on the object of a <see cref="ParticleSystemToCanvas"/>, registered with it while enabled. It keeps the
/// matrix from the particles' simulation space to the element's space, recomputed when the transform or the space changed.
/// </summary>
public abstract class ParticleGeometryGenerator : UIBehaviour, IParticleGeometryGenerator
{
    private ParticleSystemSimulationSpace _oldSimulationSpace = ParticleSystemSimulationSpace.Custom;
    private Matrix4x4 _matrix;
    private Vector2 _scale;
    private Matrix4x4? _seenWorldMatrix;

    public virtual void Prepare(ParticleSystem particleSystem) => CheckMatrixChanged(particleSystem);

    public abstract void ProcessParticle(ParticleSystem particleSystem, ref Particle particle, int vertexIndex, Vector3[] vertices, Vector4 spriteUV,
        Vector2[] uvs, Color32[] colors, List<int> indices, Vector3 pivot);

    protected override void OnEnable() => GetComponent<ParticleSystemToCanvas>()?.AddParticleGenerator(this);

    protected override void OnDisable() => GetComponent<ParticleSystemToCanvas>()?.RemoveParticleGenerator(this);

    /// <summary>The particle's position in the element's space (z = 0).</summary>
    protected Vector3 GetParticlePosition(in Particle particle)
    {
        var position = Vector3.Transform(particle.position, _matrix);
        return new Vector3(position.X, position.Y, 0f);
    }

    /// <summary>The particle's current size times the matrix's scale, along x and y.</summary>
    protected Vector2 GetParticleSize(ParticleSystem particleSystem, in Particle particle) => _scale * particle.GetCurrentSize(particleSystem);

    protected static Color32 GetParticleColor(ParticleSystem particleSystem, in Particle particle) =>
        EffectColor.ToColor32(particle.GetCurrentColor(particleSystem));

    /// <summary>
    /// Writes the quad around the centre moved by the pivot (in units of the size): corners C − A − B, C − A + B,
    /// C + A + B, C + A − B with the sprite's corners, the particle's colour, and the two triangles.
    /// </summary>
    protected static void WriteQuad(Vector3 centre, Vector3 a, Vector3 b, Vector3 pivot, Color32 color, int vertexIndex, Vector3[] vertices,
        Vector4 spriteUV, Vector2[] uvs, Color32[] colors, List<int> indices)
    {
        var c = centre + 2f * pivot.X * a + 2f * pivot.Y * b;
        vertices[vertexIndex] = c - a - b;
        vertices[vertexIndex + 1] = c - a + b;
        vertices[vertexIndex + 2] = c + a + b;
        vertices[vertexIndex + 3] = c + a - b;
        uvs[vertexIndex] = new Vector2(spriteUV.X, spriteUV.Y);
        uvs[vertexIndex + 1] = new Vector2(spriteUV.X, spriteUV.W);
        uvs[vertexIndex + 2] = new Vector2(spriteUV.Z, spriteUV.W);
        uvs[vertexIndex + 3] = new Vector2(spriteUV.Z, spriteUV.Y);
        colors[vertexIndex] = colors[vertexIndex + 1] = colors[vertexIndex + 2] = colors[vertexIndex + 3] = color;
        indices.Add(vertexIndex);
        indices.Add(vertexIndex + 1);
        indices.Add(vertexIndex + 2);
        indices.Add(vertexIndex);
        indices.Add(vertexIndex + 2);
        indices.Add(vertexIndex + 3);
    }

    private void CheckMatrixChanged(ParticleSystem particleSystem)
    {
        var world = transform.localToWorldMatrix;
        var space = particleSystem.main.simulationSpace;
        if (_seenWorldMatrix == world && space == _oldSimulationSpace)
        {
            return;
        }

        _oldSimulationSpace = space;
        _seenWorldMatrix = world;
        // The engine keeps local particles in the object's own space already, so only world ones need bringing in.
        _matrix = space switch
        {
            ParticleSystemSimulationSpace.Custom or ParticleSystemSimulationSpace.Local => Matrix4x4.Identity,
            ParticleSystemSimulationSpace.World => transform.worldToLocalMatrix,
            _ => throw new NotSupportedException($"The simulation space {space} is not supported"),
        };
        _scale = new Vector2(new Vector3(_matrix.M11, _matrix.M12, _matrix.M13).Length(), new Vector3(_matrix.M21, _matrix.M22, _matrix.M23).Length());
    }
}
