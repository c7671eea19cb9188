/*
 * Times two ways of turning the same 1,000 particles into quads. Setup builds one canvas with one
 * particle element, fills the system and runs a single frame; the benchmarks then reuse those
 * objects and never call Step themselves. The baseline writes into this class's own arrays and
 * index list, while the other marks the canvas graphic dirty and runs the canvas update. Cleanup
 * disposes the runtime before deleting the folder it was given.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Trn.UI;

namespace Bench.Ui;

/// <summary>
/// Rebuilding a canvas particle system of 1,000 live particles with the simple generator (particles read, quads
/// written, the mesh filled and handed to the canvas) against a plain loop writing the same quads into the same
/// arrays (the baseline); the goals are no allocation and at most 2 times the baseline.
/// </summary>
[MemoryDiagnoser]
public class CanvasParticlesBenchmark
{
    private const int Count = 1000;

    /// <summary>
    /// Cleared rather than replaced on each baseline call, so once it has grown to 6 * 1000 entries
    /// it allocates no more.
    /// </summary>
    private readonly List<int> _indices = new();
    private Runtime _runtime = null!;
    private string _folder = null!;
    private ParticleSystemToCanvas _canvas = null!;
    private ParticleSystem _system = null!;
    private Particle[] _particles = null!;
    private Vector3[] _vertices = null!;
    private Vector2[] _uvs = null!;
    private Color32[] _colors = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder });
        var canvas = SceneObject.CreateUI(_runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var element = SceneObject.CreateUI(_runtime, "Sparks", canvas.transform);
        element.rectTransform!.sizeDelta = new Vector2(400, 400);
        _system = element.AddComponent<ParticleSystem>();
        _system.main.playOnAwake = false;
        _system.main.maxParticles = Count;
        element.AddComponent<ParticleSystemRenderer>();
        _canvas = element.AddComponent<ParticleSystemToCanvas>();
        element.AddComponent<SimpleParticleGeometryGenerator>();
        // The fixed seed gives the same positions, rotations and sizes in each run, which keeps
        // timings comparable.
        var random = new Random(3);
        _particles = Enumerable.Range(0, Count).Select(_ => new Particle
        {
            position = new Vector3(random.NextSingle() * 400 - 200, random.NextSingle() * 400 - 200, 0), rotation = random.NextSingle() * 360,
            startSize = 8 + random.NextSingle() * 8, startLifetime = 100, remainingLifetime = 100, startColor = new Color(1f, 0.8f, 0.3f, 0.9f),
        }).ToArray();
        _system.SetParticles(_particles, Count);
        (_vertices, _uvs, _colors) = (new Vector3[4 * Count], new Vector2[4 * Count], new Color32[4 * Count]);
        // Runs one frame before anything is measured. The lifetime of 100 far outlasts its 1/60,
        // so the particles stay alive.
        _runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public int WriteQuadsInALoop()
    {
        _system.GetParticles(_particles);
        _indices.Clear();
        for (var i = 0; i < Count; i++)
        {
            var particle = _particles[i];
            var half = particle.GetCurrentSize(_system) / 2f;
            // Degrees to radians with the sign turned, so a positive rotation is clockwise: at 90,
            // sin is -1 and cos 0, and the quad's right half-edge (a) points down.
            var (sin, cos) = MathF.SinCos(particle.rotation * -0.017453292f);
            // a and b are the half-edges to the right and up. With half 5 and no rotation the
            // corners around c become (-5,-5), (-5,5), (5,5), (5,-5), in step with the texture
            // corners below.
            var a = new Vector3(half * cos, half * sin, 0f);
            var b = new Vector3(-half * sin, half * cos, 0f);
            var c = new Vector3(particle.position.X, particle.position.Y, 0f);
            var v = 4 * i;
            (_vertices[v], _vertices[v + 1], _vertices[v + 2], _vertices[v + 3]) = (c - a - b, c - a + b, c + a + b, c + a - b);
            (_uvs[v], _uvs[v + 1], _uvs[v + 2], _uvs[v + 3]) = (Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX);
            _colors[v] = _colors[v + 1] = _colors[v + 2] = _colors[v + 3] = EffectColor.ToColor32(particle.GetCurrentColor(_system));
            // Two triangles share the diagonal from the first to the third corner; particle 2
            // starts at vertex 8 and adds 8, 9, 10 and 8, 10, 11.
            _indices.Add(v);
            _indices.Add(v + 1);
            _indices.Add(v + 2);
            _indices.Add(v);
            _indices.Add(v + 2);
            _indices.Add(v + 3);
        }

        return _indices.Count;
    }

    [Benchmark]
    public int RebuildTheCanvasParticles()
    {
        // The mark asks for a new mesh and the update then builds it, so the order matters.
        _canvas.SetVerticesDirty();
        _runtime.Canvases.Update();
        return _canvas.particleMesh!.vertexCount;
    }
}
