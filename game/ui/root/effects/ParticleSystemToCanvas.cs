using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Engine;

namespace Trn.UI;

/// <summary>
/// Draws the particle system on its object as part of the canvas: at each rebuild every registered generator turns each
/// live particle into a textured, coloured quad of one mesh of its own, which the canvas draws in the element's place and
/// under its masks. Optionally the element's rect becomes the system's emission mesh. A living system is rebuilt every
/// frame; one last rebuild follows the frame in which it died or was culled.
/// </summary>
public sealed class ParticleSystemToCanvas : Graphic
{
    public const float Sqrt2Div2 = 0.70710677f;

    // Rebuilds run one at a time on the main thread, so all instances share one index list.
    private static readonly List<int> Indices = new();

    private readonly List<IParticleGeometryGenerator> _generators = new();
    private Sprite? _texture;
    private Sprite? _currentTexture;
    private bool _wasAliveOnPreviousFrame;
    private Mesh? _mesh;
    private Mesh? _emitterMesh;
    private Particle[]? _particles;
    private Vector3[] _vertices = [];
    private Vector2[] _uvs = [];
    private Color32[] _colors = [];
    private ParticleSystem? _particle;
    private ParticleSystemRenderer? _particleSystemRenderer;

    /// <summary>The sprite on every particle quad (its rectangle of its texture); may be missing.</summary>
    public Sprite? texture
    {
        get => _texture;
        set => _texture = value;
    }

    /// <summary>When set, the element's rect is the particle system's emission mesh.</summary>
    public bool generateMesh { get; set; }

    /// <summary>The particle system on this object.</summary>
    public ParticleSystem? particle => _particle is { IsDestroyed: false } ? _particle : _particle = GetComponent<ParticleSystem>();

    /// <summary>The particle renderer on this object.</summary>
    public ParticleSystemRenderer? particleSystemRenderer =>
        _particleSystemRenderer is { IsDestroyed: false } ? _particleSystemRenderer : _particleSystemRenderer = GetComponent<ParticleSystemRenderer>();

    /// <summary>The particle mesh, once built.</summary>
    public Mesh? particleMesh => _mesh;

    /// <summary>The emitter mesh, once built.</summary>
    public Mesh? emitterMesh => _emitterMesh;

    /// <summary>The texture of the sprite; else the material's main texture; else white.</summary>
    public override Texture mainTexture => _texture?.texture ?? material.mainTexture ?? base.mainTexture;

    public void AddParticleGenerator(IParticleGeometryGenerator generator)
    {
        if (_generators.Contains(generator))
        {
            return;
        }

        _generators.Add(generator);
        SetVerticesDirty();
    }

    public void RemoveParticleGenerator(IParticleGeometryGenerator generator)
    {
        if (_generators.Remove(generator))
        {
            SetVerticesDirty();
        }
    }

    /// <summary>A clone starts with meshes and buffers of its own.</summary>
    protected override void Awake()
    {
        (_mesh, _emitterMesh, _particles, _vertices, _uvs, _colors) = (null, null, null, [], [], []);
        (_wasAliveOnPreviousFrame, _currentTexture) = (false, null);
    }

    protected override void LateUpdate()
    {
        var alive = particle is { } system && system.IsAlive() && system.particleCount > 0 && !isCulled;
        if (!alive && !_wasAliveOnPreviousFrame)
        {
            return;
        }

        _wasAliveOnPreviousFrame = alive;
        if (!ReferenceEquals(_texture, _currentTexture))
        {
            SetMaterialDirty();
            _currentTexture = _texture;
        }

        SetVerticesDirty();
    }

    protected override void UpdateGeometry()
    {
        mesh.Clear();
        if (particle is not { } system)
        {
            return;
        }

        BuildParticleMesh(system);
        if (generateMesh && system.shape.enabled && system.isPlaying && system.shape.shapeType == ParticleSystemShapeType.Mesh)
        {
            PopulateEmitterMesh(_emitterMesh ??= NewMesh("UI Emitter Mesh"));
            if (!ReferenceEquals(system.shape.mesh, _emitterMesh))
            {
                system.shape.mesh = _emitterMesh;
            }
        }
    }

    private void BuildParticleMesh(ParticleSystem system)
    {
        var max = system.main.maxParticles;
        var slots = max * _generators.Count;
        if (_particles is null || _particles.Length < slots)
        {
            _particles = new Particle[slots];
            _vertices = new Vector3[4 * slots];
            _uvs = new Vector2[4 * slots];
            _colors = new Color32[4 * slots];
        }

        var spriteUV = _texture is { } sprite ? SpriteGeometry.OuterUV(sprite) : Vector4.Zero;
        var count = system.GetParticles(_particles);
        var pivot = particleSystemRenderer?.pivot ?? Vector3.Zero;
        for (var k = 0; k < _generators.Count; k++)
        {
            var generator = _generators[k];
            generator.Prepare(system);
            for (var i = 0; i < count; i++)
            {
                generator.ProcessParticle(system, ref _particles[i], 4 * (k * max + i), _vertices, spriteUV, _uvs, _colors, Indices, pivot);
            }
        }

        if (_mesh is null)
        {
            _mesh = NewMesh("UI Particles Mesh");
            _mesh.MarkDynamic();
        }

        _mesh.SetVertices(_vertices);
        _mesh.SetUVs(0, (ReadOnlySpan<Vector2>)_uvs);
        _mesh.SetColors(_colors);
        _mesh.SetTriangles(CollectionsMarshal.AsSpan(Indices), 0, calculateBounds: false);
        var rect = rectTransform.rect;
        _mesh.bounds = new Bounds(new Vector3(rect.center, 0f), new Vector3(rect.width, rect.height, 0f));
        SetCanvasMesh(_mesh);
        Indices.Clear();
    }

    /// <summary>The element's rect as a quad whose normals point out of its corners, in the element's colour.</summary>
    private void PopulateEmitterMesh(Mesh emitter)
    {
        var r = rectTransform.rect;
        var c = EffectColor.ToColor32(color);
        ReadOnlySpan<Vector3> positions =
        [
            new(r.xMin, r.yMin, 0f), new(r.xMin, r.yMin + r.height, 0f), new(r.xMin + r.width, r.yMin + r.height, 0f), new(r.xMin + r.width, r.yMin, 0f),
        ];
        ReadOnlySpan<Vector3> normals =
        [
            new(-Sqrt2Div2, -Sqrt2Div2, 0f), new(-Sqrt2Div2, Sqrt2Div2, 0f), new(Sqrt2Div2, Sqrt2Div2, 0f), new(Sqrt2Div2, -Sqrt2Div2, 0f),
        ];
        ReadOnlySpan<Vector2> uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        ReadOnlySpan<Color32> colors = [c, c, c, c];
        ReadOnlySpan<int> triangles = [2, 0, 1, 0, 2, 3];
        emitter.SetVertices(positions);
        emitter.SetNormals(normals);
        emitter.SetUVs(0, uvs);
        emitter.SetColors(colors);
        emitter.SetTriangles(triangles, 0, calculateBounds: true);
    }

    private Mesh NewMesh(string kind) => new($"{kind} ({sceneObject.name})") { hideFlags = HideFlags.HideAndDontSave };
}
