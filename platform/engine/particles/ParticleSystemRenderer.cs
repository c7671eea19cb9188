using System.Numerics;

namespace Platform.Engine;

/// <summary>Draws the particle system on its object in the world: each particle as a quad facing the camera.</summary>
public sealed class ParticleSystemRenderer : Behaviour
{
    /// <summary>Offset of each quad's centre in units of the particle's size.</summary>
    public Vector3 pivot { get; set; }

    /// <summary>The picture on every quad; a soft round dot when none is set.</summary>
    public Texture2D? texture { get; set; }

    /// <summary>Whether colours add up (glows, sparks) instead of blending over what is behind.</summary>
    public bool additive { get; set; }
}
