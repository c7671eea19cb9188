/*
 * Checks how a particle system is turned into a canvas mesh by ParticleSystemToCanvas and the
 * geometry generators beside it. The constructor builds a stopped system limited to four
 * particles; a test adds generators, puts particles in with Place, steps the scene and reads
 * particleMesh. Each generator owns a block of four vertices per possible particle, so buffer
 * positions depend on maxParticles. The last test lets the system play and checks the emitter mesh
 * made from the element's rect.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.UI;

namespace Game.Tests.Ui.Root.Effects;

/// <summary>A 200 × 100 element with a still particle system (nothing emitted, particles placed by the test) and the canvas graphic.</summary>
public sealed class ParticleSystemToCanvasTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly SceneObject _element;
    private readonly ParticleSystem _system;
    private readonly ParticleSystemToCanvas _canvas;

    public ParticleSystemToCanvasTests()
    {
        _element = SceneObject.CreateUI(_scene.Runtime, "Sparks", _scene.Canvas.transform);
        _element.rectTransform!.sizeDelta = new Vector2(200, 100);
        _system = _element.AddComponent<ParticleSystem>();
        // Keeps the system from starting by itself, so the only particles are those a test places.
        _system.main.playOnAwake = false;
        _system.main.maxParticles = 4;
        _element.AddComponent<ParticleSystemRenderer>();
        _canvas = _element.AddComponent<ParticleSystemToCanvas>();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Replaces the system's particles. The size of 10 is behind the expected corners in the tests,
    /// and a remaining lifetime of 5 seconds outlasts the few frames they step.
    /// </summary>
    private void Place(params (Vector3 Position, float Rotation, Vector3 Velocity)[] particles) =>
        _system.SetParticles(particles.Select(p => new Particle
        {
            position = p.Position, rotation = p.Rotation, velocity = p.Velocity, startSize = 10f,
            startLifetime = 5f, remainingLifetime = 5f, startColor = new Color(1f, 0.5f, 0f, 1f),
        }).ToArray(), particles.Length);

    /// <summary>
    /// Reads the four corners of one slot. Slots start with the first generator's block, so a
    /// particle's index is its slot there.
    /// </summary>
    private Vector3[] Quad(int slot) => _canvas.particleMesh!.vertexSpan.Slice(4 * slot, 4).ToArray();

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Fact]
    public void Without_a_generator_the_mesh_has_no_triangles_and_is_named_after_the_object()
    {
        // A particle is present, so the empty triangle list comes from the missing generator and
        // not from an empty system.
        Place((Vector3.Zero, 0f, Vector3.Zero));

        _scene.Step();

        Assert.Equal("UI Particles Mesh (Sparks)", _canvas.particleMesh!.name);
        Assert.True(_canvas.particleMesh.isDynamic);
        Assert.Empty(_canvas.particleMesh.triangles);
        Assert.Same(_canvas.particleMesh, _canvas.canvasMesh);
    }

    /// <summary>
    /// Size 10 gives corners 5 from the centre, starting bottom left and going clockwise. A
    /// rotation of 90 turns them clockwise, taking (−5, −5) to (−5, 5). A pivot of 0.5 shifts x by
    /// 0.5 · 10 = 5, so the quad spans 0 to 10.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, new[] { -5f, 5f, 5f, 5f, 5f, -5f, -5f, -5f })]
    [InlineData(0f, 0.5f, new[] { 0f, -5f, 0f, 5f, 10f, 5f, 10f, -5f })]
    public void A_simple_quad_turns_with_the_rotation_and_moves_with_the_pivot(float rotation, float pivotX, float[] corners)
    {
        _element.AddComponent<SimpleParticleGeometryGenerator>();
        _element.GetComponent<ParticleSystemRenderer>()!.pivot = new Vector3(pivotX, 0f, 0.7f);
        // The depth of 3, like the pivot's 0.7, must not reach the mesh: the expected z is 0.
        Place((new Vector3(0, 0, 3), rotation, Vector3.Zero));

        _scene.Step();

        var quad = Quad(0);
        for (var i = 0; i < 4; i++)
        {
            AssertNear(new Vector3(corners[2 * i], corners[2 * i + 1], 0f), quad[i]);
        }

        Assert.Equal([0, 1, 2, 0, 2, 3], _canvas.particleMesh!.triangles);
        Assert.All(_canvas.particleMesh.colors.Take(4), c => Assert.Equal(new Color32(255, 128, 0, 255), EffectColor.ToColor32(c)));
    }

    [Fact]
    public void A_stretched_quad_runs_along_the_velocity_and_collapses_at_rest()
    {
        var stretched = _element.AddComponent<StretchedParticleGeometryGenerator>();
        stretched.lengthToWidthRatio = 2f;
        stretched.velocityScale = 0.5f;
        Place((new Vector3(10, 0, 0), 0f, new Vector3(0, 20, 0)), (new Vector3(30, 40, 0), 0f, Vector3.Zero));

        _scene.Step();

        // Along +y: half length (10 · 2 + 20 · 0.5) / 2 = 15, half width 5; u runs from the tail to the head.
        var moving = Quad(0);
        // Corner 0 is at the tail on the right of the motion, x = 10 + 5, and corner 2 is
        // diagonally opposite at the head, x = 10 − 5.
        AssertNear(new Vector3(15, -15, 0), moving[0]);
        AssertNear(new Vector3(5, 15, 0), moving[2]);
        // Without a velocity there is no direction to stretch along, so all four corners fall on
        // the particle's position.
        Assert.All(Quad(1), corner => AssertNear(new Vector3(30, 40, 0), corner));
    }

    [Fact]
    public void Two_generators_draw_each_particle_in_their_own_blocks_and_a_larger_maximum_grows_the_buffers()
    {
        _element.AddComponent<SimpleParticleGeometryGenerator>();
        _element.AddComponent<StretchedParticleGeometryGenerator>();
        Place((Vector3.Zero, 0f, Vector3.UnitX), (new Vector3(50, 0, 0), 0f, Vector3.UnitX));

        _scene.Step();
        // Read before the maximum changes, because the next step lays the blocks out anew.
        var indices = _canvas.particleMesh!.triangles;
        _system.main.maxParticles = 6;
        _scene.Step();

        // Every sixth index is the first vertex of a quad. With four slots the second generator's
        // block starts at 4 · 4 = 16; with six it starts at 6 · 4 = 24, and the buffer holds 48
        // vertices.
        Assert.Equal([0, 4, 16, 20], indices.Where((_, i) => i % 6 == 0));
        Assert.Equal(4 * 6 * 2, _canvas.particleMesh.vertexCount);
        Assert.Equal([0, 4, 24, 28], _canvas.particleMesh.triangles.Where((_, i) => i % 6 == 0));
    }

    [Fact]
    public void A_dying_system_rebuilds_once_more_then_rests_until_particles_return()
    {
        _element.AddComponent<SimpleParticleGeometryGenerator>();
        Place((Vector3.Zero, 0f, Vector3.Zero));
        _scene.Step(2);
        var mesh = _canvas.particleMesh!;

        _system.Clear();
        // Taken after Clear but before the step, so the increase belongs to the rebuild that
        // removes the triangles. The three steps after it must leave the version alone.
        var version = mesh.contentVersion;
        _scene.Step();
        var emptied = mesh.contentVersion;
        _scene.Step(3);

        Assert.True(emptied > version);
        Assert.Empty(mesh.triangles);
        Assert.Equal(emptied, mesh.contentVersion);
        Place((Vector3.Zero, 0f, Vector3.Zero));
        _scene.Step();
        Assert.Equal(6, mesh.triangles.Length);
    }

    [Fact]
    public void A_sprite_set_at_run_time_refreshes_the_material_once_and_its_rectangle_reaches_the_quads()
    {
        _element.AddComponent<SimpleParticleGeometryGenerator>();
        Place((Vector3.Zero, 0f, Vector3.Zero));
        _scene.Step();
        var texture = Texture2D.FromPixels("atlas", 4, 4, new byte[64]);
        var before = _canvas.materialVersion;

        _canvas.texture = Sprite.Create(texture, new Rect(2, 0, 2, 4), new Vector2(0.5f));
        _scene.Step(3);

        Assert.Equal(before + 1, _canvas.materialVersion);
        Assert.Same(texture, _canvas.mainTexture);
        // The sprite covers pixels 2 to 4 of a texture 4 wide, so u runs from 0.5 to 1 while v
        // covers the full height.
        Assert.Equal([new(0.5f, 0f), new(0.5f, 1f), new(1f, 1f), new(1f, 0f)], _canvas.particleMesh!.uv.Take(4));
    }

    /// <summary>
    /// With a start speed of 0 the particles stay where they are born, so their positions reveal
    /// the emission area.
    /// </summary>
    [Fact]
    public void A_playing_system_with_a_mesh_shape_emits_from_the_elements_rect()
    {
        _canvas.generateMesh = true;
        _system.shape.shapeType = ParticleSystemShapeType.Mesh;
        _system.main.startSpeed = 0f;
        _system.main.maxParticles = 50;
        _system.emission.rateOverTime = 600f;
        _system.Play();

        _scene.Step(4);

        var emitter = _canvas.emitterMesh!;
        Assert.Equal("UI Emitter Mesh (Sparks)", emitter.name);
        Assert.Same(emitter, _system.shape.mesh);
        Assert.Equal([new(-100, -50, 0), new(-100, 50, 0), new(100, 50, 0), new(100, -50, 0)], emitter.vertices);
        Assert.Equal([2, 0, 1, 0, 2, 3], emitter.triangles);
        var particles = new Particle[50];
        var count = _system.GetParticles(particles);
        Assert.True(count > 0);
        Assert.All(particles.Take(count), p => Assert.True(MathF.Abs(p.position.X) <= 100 && MathF.Abs(p.position.Y) <= 50));
        // Staying within the rect would also hold if everything were emitted at the centre; this
        // requires an actual spread.
        Assert.Contains(particles.Take(count), p => MathF.Abs(p.position.X) > 10);
    }
}
