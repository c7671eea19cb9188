/*
 * Checks the shadow mesh that ShadowBlobManager builds for its registered casters, against ground
 * whose top face lies at y = 0. A test builds a ShippedScene, adds ground and a manager through
 * the helpers, registers casters and calls scene.Step(), after which the mesh holds that frame's
 * quads. Ground and manager agree on one layer, so a ray finds the ground only where the box spans
 * it. Casters stay mutable after registration, which lets a test move or resize them between steps
 * and compare the mesh before and after.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Scene;

public sealed class ShadowBlobManagerTests
{
    /// <summary>
    /// Used both as the collider's layer and, shifted, as the manager's mask; if the two differed,
    /// the rays would miss the ground.
    /// </summary>
    private const int GroundLayer = 3;

    [Fact]
    public void A_caster_above_the_ground_gets_a_quad_at_the_hit_faded_by_its_height()
    {
        using var scene = new ShippedScene();
        Ground(scene, Vector3.Zero);
        var manager = Manager(scene);
        // The size is a half extent: x runs 2 ± 0.5 and z runs 1 ± 0.5. The fade is 1 − 2.5 / 10 =
        // 0.75, and it travels in the z of each normal beside the texture coordinates in x and y.
        manager.AddCaster(new Caster(new Vector3(2f, 2.5f, 1f), 0.5f, maxDistance: 10f));
        scene.Step();

        var mesh = manager.mesh!;
        Assert.Equal([new Vector3(1.5f, 0f, 0.5f), new Vector3(2.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f), new Vector3(2.5f, 0f, 1.5f)], mesh.vertices);
        Assert.Equal([new Vector3(0f, 0f, 0.75f), new Vector3(1f, 0f, 0.75f), new Vector3(0f, 1f, 0.75f), new Vector3(1f, 1f, 0.75f)], mesh.normals);
        // Both triangles share the diagonal between vertices 1 and 2.
        Assert.Equal([0, 1, 2, 3, 2, 1], mesh.triangles);
        Assert.Equal(new Vector4(1f, 1f, 1f, 1f), manager.material!.GetVector(Shader.PropertyToID("_ShadowParams")));
    }

    [Fact]
    public void A_caster_whose_ray_misses_has_no_quad_and_when_it_hits_later_every_quad_is_rewritten()
    {
        using var scene = new ShippedScene();
        Ground(scene, Vector3.Zero);
        var manager = Manager(scene);
        // The ground spans −10 to 10 in x, so a ray down from x = 50 finds nothing.
        var away = new Caster(new Vector3(50f, 1f, 0f), 1f);
        var here = new Caster(new Vector3(0f, 1f, 0f), 1f);
        manager.AddCasters([away, here]);
        scene.Step();

        Assert.Equal(4, manager.mesh!.vertexCount);
        Assert.Equal(new Vector3(-1f, 0f, -1f), manager.mesh.vertices[0]);

        away.Position = new Vector3(3f, 1f, 0f);
        scene.Step();

        // The caster that now hits comes first and takes slot 0; the other moves to slot 1.
        Assert.Equal(8, manager.mesh.vertexCount);
        Assert.Equal(new Vector3(2f, 0f, -1f), manager.mesh.vertices[0]);
        Assert.Equal(new Vector3(-1f, 0f, -1f), manager.mesh.vertices[4]);
    }

    [Fact]
    public void A_caster_that_neither_moves_nor_changes_size_costs_no_ray_and_keeps_its_quad()
    {
        using var scene = new ShippedScene();
        var ground = Ground(scene, Vector3.Zero);
        var manager = Manager(scene);
        var caster = new Caster(new Vector3(0f, 1f, 0f), 1f);
        manager.AddCaster(caster);
        scene.Step();
        // Taken after the first step, so that any later rewrite of the mesh shows as a different
        // version.
        var version = manager.mesh!.contentVersion;

        // With the ground gone a new ray would miss, so a quad that survives the next step proves
        // that no ray was cast.
        EngineObject.DestroyImmediate(ground);
        // A shift of 0.001 still counts as standing still.
        caster.Position += new Vector3(0.001f, 0f, 0f);
        scene.Step();

        Assert.Equal(version, manager.mesh.contentVersion);
        Assert.Equal(new Vector3(-1f, 0f, -1f), manager.mesh.vertices[0]);

        // A changed size calls for a new ray even without movement, and that ray now misses, so
        // the old quad must go.
        caster.Size = 2f;
        scene.Step();

        Assert.All(manager.mesh.vertices, v => Assert.Equal(Vector3.Zero, v));
    }

    [Fact]
    public void The_distance_is_capped_at_the_managers_maximum_and_the_fade_follows_it()
    {
        using var scene = new ShippedScene();
        Ground(scene, Vector3.Zero);
        var manager = Manager(scene);
        // The caster's own limit of 1000 would give a fade of 0.95; the expected 0.5 shows that
        // the smaller limit wins.
        manager.AddCaster(new Caster(new Vector3(0f, 50f, 0f), 1f, maxDistance: 1000f));
        // x = 5 is still over the ground, so it is the distance that costs this caster its quad,
        // not a missing collider.
        manager.AddCaster(new Caster(new Vector3(5f, 150f, 0f), 1f, maxDistance: 1000f));
        scene.Step();

        // 50 of 100: half faded; 150 lies beyond the cap and casts nothing.
        Assert.Equal(4, manager.mesh!.vertexCount);
        Assert.Equal(0.5f, manager.mesh.normals[0].Z, 5);
    }

    [Fact]
    public void A_caster_added_twice_registers_once_and_a_removed_one_leaves_at_the_next_late_update()
    {
        using var scene = new ShippedScene();
        Ground(scene, Vector3.Zero);
        var manager = Manager(scene);
        var caster = new Caster(new Vector3(0f, 1f, 0f), 1f);
        manager.AddCaster(caster);
        manager.AddCaster(caster);
        scene.Step();
        Assert.Equal(1, manager.casterCount);

        manager.RemoveCaster(caster);
        // Removal is deferred: the caster still counts until the next step has run.
        Assert.Equal(1, manager.casterCount);
        scene.Step();

        Assert.Equal(0, manager.casterCount);
        Assert.All(manager.mesh!.vertices, v => Assert.Equal(Vector3.Zero, v));
    }

    [Fact]
    public void Following_the_slope_on_flat_ground_mirrors_the_second_half_axis()
    {
        using var scene = new ShippedScene();
        Ground(scene, Vector3.Zero);
        var manager = Manager(scene);
        // Without this the first corner would be (−1, 0, −1), as in the tests above; here z comes
        // out as 1.
        manager.followSlope = true;
        manager.AddCaster(new Caster(new Vector3(0f, 1f, 0f), 1f));
        scene.Step();

        // H − R − F with R = (1, 0, 0) and F = (0, 0, −1).
        Assert.Equal(new Vector3(-1f, 0f, 1f), manager.mesh!.vertices[0]);
    }

    [Fact]
    public void Get_returns_the_manager_already_in_the_scene_unchanged_and_otherwise_makes_one()
    {
        using var scene = new ShippedScene();
        var made = ShadowBlobManager.Get(1 << GroundLayer, [new Caster(Vector3.One, 1f)]);
        Assert.Equal("ShadowBlobs", made.sceneObject.name);
        Assert.Equal(1 << GroundLayer, made.groundLayerMask);
        Assert.Equal(1, made.casterCount);

        // The differing mask and caster show that the arguments are ignored once a manager exists.
        var found = ShadowBlobManager.Get(1 << 7, [new Caster(Vector3.Zero, 1f)]);

        Assert.Same(made, found);
        Assert.Equal(1 << GroundLayer, found.groundLayerMask);
        Assert.Equal(1, found.casterCount);
    }

    private static ShadowBlobManager Manager(ShippedScene scene) => scene.Add<ShadowBlobManager>(m =>
    {
        m.groundLayerMask = 1 << GroundLayer;
        m.shadowBlobTexture = scene.Runtime.Resources.Load<Texture2D>("pictures/blobs/blob");
    });

    /// <summary>
    /// The centre at −0.5 with a height of 1 puts the top face exactly at the given position's y,
    /// and the box reaches 10 units to each side in x and z.
    /// </summary>
    private static SceneObject Ground(ShippedScene scene, Vector3 position)
    {
        var box = scene.Add<BoxCollider>("Ground");
        box.sceneObject.layer = GroundLayer;
        (box.center, box.size) = (new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        box.transform.position = position;
        return box.sceneObject;
    }

    /// <summary>
    /// Position and size start from the constructor and can change later, while the maximum
    /// distance stays fixed.
    /// </summary>
    private sealed class Caster(Vector3 position, float size, float maxDistance = 100f) : IShadowBlobCaster
    {
        public Vector3 Position { get; set; } = position;

        public float Size { get; set; } = size;

        public float GetShadowBlobMaxDistance() => maxDistance;

        /// <summary>
        /// Reads the properties at each call, so a change made by a test is seen the next time the
        /// manager asks.
        /// </summary>
        public void GetShadowBlobPositionAndSize(out Vector3 p, out float s) => (p, s) = (Position, Size);
    }
}
