using System.Numerics;

namespace Platform.Engine;

/// <summary>One live particle, in the system's simulation space; told apart from the others by its random seed.</summary>
public struct Particle
{
    public Vector3 position { get; set; }

    /// <summary>Units per second.</summary>
    public Vector3 velocity { get; set; }

    public float startLifetime { get; set; }

    /// <summary>Seconds left; the particle dies at 0.</summary>
    public float remainingLifetime { get; set; }

    public float startSize { get; set; }

    public Color startColor { get; set; }

    /// <summary>Degrees.</summary>
    public float rotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public float angularVelocity { get; set; }

    public uint randomSeed { get; set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float normalizedAge => startLifetime > 0 ? Math.Clamp(1f - remainingLifetime / startLifetime, 0f, 1f) : 1f;

    /// <summary>The start size times the system's size over lifetime.</summary>
    public readonly float GetCurrentSize(ParticleSystem system) =>
        system.sizeOverLifetime.enabled ? startSize * system.sizeOverLifetime.size.Evaluate(normalizedAge) : startSize;

    /// <summary>The start colour times the system's colour over lifetime.</summary>
    public readonly Color GetCurrentColor(ParticleSystem system)
    {
        if (!system.colorOverLifetime.enabled)
        {
            return startColor;
        }

        var tint = system.colorOverLifetime.color.Evaluate(normalizedAge);
        return new Color(startColor.r * tint.r, startColor.g * tint.g, startColor.b * tint.b, startColor.a * tint.a);
    }
}
