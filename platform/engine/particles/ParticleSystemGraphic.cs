using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Draws the particle system on its object as part of the canvas: every live particle becomes a quad of its size, turned
/// by its rotation, in its colour times the graphic's, with the sprite on it. Local particles are placed in the element's
/// own units; world particles are brought into them. The mesh is rebuilt every frame while particles live, and once more
/// after the last one died.
/// </summary>
public sealed class ParticleSystemGraphic : Graphic
{
    private ParticleSystem? _system;
    private Particle[] _particles = [];
    private bool _wasAlive;
    private Sprite? _sprite;

    /// <summary>The picture on every quad; the whole texture's white when none.</summary>
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                SetMaterialDirty();
                SetVerticesDirty();
            }
        }
    }

    /// <summary>The sprite's texture, else the white one.</summary>
    public override Texture mainTexture => _sprite?.texture ?? base.mainTexture;

    /// <summary>The system on the same object.</summary>
    public ParticleSystem? particleSystem => _system is { IsDestroyed: false } ? _system : _system = GetComponent<ParticleSystem>();

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        (_system, _particles, _wasAlive) = (null, [], false);
    }

    protected internal override void LateUpdate()
    {
        var alive = particleSystem is { particleCount: > 0 };
        if (alive || _wasAlive)
        {
            SetVerticesDirty();
        }

        _wasAlive = alive;
    }

    protected override void OnPopulateMesh(VertexHelper vertices)
    {
        if (particleSystem is not { } system)
        {
            return;
        }

        if (_particles.Length < system.particleCount)
        {
            _particles = new Particle[Math.Max(system.main.maxParticles, system.particleCount)];
        }

        var count = system.GetParticles(_particles);
        var (uvMin, uvMax) = SpriteUv();
        Span<UIVertex> quad = stackalloc UIVertex[4];
        for (var i = 0; i < count; i++)
        {
            Quad(system, _particles[i], uvMin, uvMax, quad);
            vertices.AddUIVertexQuad(quad);
        }
    }

    private void Quad(ParticleSystem system, in Particle particle, Vector2 uvMin, Vector2 uvMax, Span<UIVertex> quad)
    {
        var centre = system.main.simulationSpace == ParticleSystemSimulationSpace.World
            ? transform.InverseTransformPoint(particle.position)
            : particle.position;
        var half = particle.GetCurrentSize(system) / 2f;
        var angle = -particle.rotation * MathF.PI / 180f;
        var across = new Vector3(half * MathF.Cos(angle), half * MathF.Sin(angle), 0f);
        var up = new Vector3(-half * MathF.Sin(angle), half * MathF.Cos(angle), 0f);
        var centre2D = new Vector3(centre.X, centre.Y, 0f);
        var tint = particle.GetCurrentColor(system);
        var shade = new Color(tint.r * color.r, tint.g * color.g, tint.b * color.b, tint.a * color.a);
        quad[0] = new UIVertex(centre2D - across - up, shade, new Vector2(uvMin.X, uvMin.Y));
        quad[1] = new UIVertex(centre2D - across + up, shade, new Vector2(uvMin.X, uvMax.Y));
        quad[2] = new UIVertex(centre2D + across + up, shade, new Vector2(uvMax.X, uvMax.Y));
        quad[3] = new UIVertex(centre2D + across - up, shade, new Vector2(uvMax.X, uvMin.Y));
    }

    private (Vector2 Min, Vector2 Max) SpriteUv()
    {
        if (_sprite is not { texture: { width: > 0, height: > 0 } })
        {
            return (Vector2.Zero, Vector2.One);
        }

        var uv = _sprite.uvRect;
        return (new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMax, uv.yMax));
    }
}
