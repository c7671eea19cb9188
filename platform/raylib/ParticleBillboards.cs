using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Draws the live particles of every enabled particle renderer as quads facing the camera, after the opaque primitives:
/// tested against their depth but not writing it, the renderer's texture (a soft round dot without one) blended over the
/// scene or added to it.
/// </summary>
internal sealed class ParticleBillboards : IDisposable
{
    private const int DotSize = 32;

    private readonly Raylib_cs.Texture2D _dot;
    private readonly GpuTextures _textures;
    private Particle[] _particles = [];

    public ParticleBillboards(GpuTextures textures)
    {
        _textures = textures;
        var image = GenImageGradientRadial(DotSize, DotSize, 0.3f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = LoadTextureFromImage(image);
        UnloadImage(image);
    }

    /// <summary>Whether <see cref="Draw"/> has a live particle to draw.</summary>
    public static bool HasParticles(IReadOnlyList<ParticleSystemRenderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (LiveSystem(renderer) is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws the frame's particle renderers inside the camera's view; the caller has set its matrices.</summary>
    public void Draw(IReadOnlyList<ParticleSystemRenderer> renderers, Camera camera)
    {
        if (renderers.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var right = camera.transform.right;
        var up = camera.transform.up;
        foreach (var renderer in renderers)
        {
            if (LiveSystem(renderer) is { } system)
            {
                DrawSystem(system, renderer, right, up);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => UnloadTexture(_dot);

    // The renderer's system when the renderer is on and the system has particles alive.
    private static ParticleSystem? LiveSystem(ParticleSystemRenderer renderer) =>
        renderer.isActiveAndEnabled && renderer.GetComponent<ParticleSystem>() is { particleCount: > 0 } system ? system : null;

    private void DrawSystem(ParticleSystem system, ParticleSystemRenderer renderer, Vector3 right, Vector3 up)
    {
        if (_particles.Length < system.particleCount)
        {
            _particles = new Particle[Math.Max(system.particleCount, system.main.maxParticles)];
        }

        var count = system.GetParticles(_particles);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(renderer.additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(renderer.texture is { } texture ? _textures.Get(texture) : _dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            DrawParticle(system, renderer, _particles[i], right, up);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void DrawParticle(ParticleSystem system, ParticleSystemRenderer renderer, in Particle particle, Vector3 right, Vector3 up)
    {
        var size = particle.GetCurrentSize(system);
        var angle = particle.rotation * MathF.PI / 180f;
        var across = (right * MathF.Cos(angle) + up * MathF.Sin(angle)) * (size / 2f);
        var along = (up * MathF.Cos(angle) - right * MathF.Sin(angle)) * (size / 2f);
        var centre = system.WorldPosition(particle) + (across * renderer.pivot.X + along * renderer.pivot.Y) * 2f;
        var color = RaylibColor.From(particle.GetCurrentColor(system));
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(centre - across - along, 0f, 0f);
        Corner(centre + across - along, 1f, 0f);
        Corner(centre + across + along, 1f, 1f);
        Corner(centre - across + along, 0f, 1f);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
