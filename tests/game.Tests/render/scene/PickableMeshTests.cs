/*
 * Checks picking of mesh triangles by a segment, both through the process-wide PickManager and on
 * a single mesh. Quad builds a unit quad and returns a handle whose disposal disables the mesh, so
 * a test does not leave its quads behind for the next one. The handles are declared after the
 * scene and are therefore disposed before it. A ray's direction carries its length: the segment
 * ends at origin plus direction, and hit distances are fractions of it.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Scene;

// The pick manager is one per process: these tests run one after another in this class.
public sealed class PickableMeshTests
{
    private const int Everything = -1;

    [Fact]
    public void A_segment_picks_the_nearest_triangle_of_the_registered_meshes_with_its_normal_and_texture_coordinate()
    {
        using var scene = new ShippedScene();
        using var near = Quad(scene, "Near", new Vector3(0f, 0f, 2f));
        using var far = Quad(scene, "Far", new Vector3(0f, 0f, 5f));
        PickableMesh.Ray.Init(out var ray, new Vector3(0.25f, 0.25f, 0f), new Vector3(0f, 0f, 10f));

        Assert.True(PickManager.instance.Pick(out var hit, ref ray, Everything));

        Assert.Same(near.Mesh, hit.mesh);
        // The quad at z 2 is met after 2 of the segment's 10 units, hence 0.2.
        Assert.Equal(0.2f, hit.distance, 5);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.normal);
        // Texture coordinates run from 0 to 1 over positions from -0.5 to 0.5, so 0.25 maps to
        // 0.75.
        Assert.Equal(new Vector2(0.75f, 0.75f), hit.texcoord);

        // Deactivating takes the near mesh out of picking at once, without a frame in between.
        near.Mesh.sceneObject.SetActive(false);
        Assert.True(PickManager.instance.Pick(out hit, ref ray, Everything));
        Assert.Same(far.Mesh, hit.mesh);
    }

    [Fact]
    public void A_mesh_off_the_mask_is_not_hit_and_leaves_the_result_untouched()
    {
        using var scene = new ShippedScene();
        using var quad = Quad(scene, "Quad", new Vector3(0f, 0f, 2f), layer: 6);
        PickableMesh.Ray.Init(out var ray, Vector3.Zero, new Vector3(0f, 0f, 10f));
        // Recognisable values, because a C# out argument is normally assigned before the call
        // returns: here a mesh ruled out by the mask has to leave the caller's result as it was.
        var result = new PickableMesh.Intersection { m_Distance = 42f, m_i = 7 };

        Assert.False(quad.Mesh.Pick(out result, ref ray, ~(1 << 6)));
        Assert.Equal((42f, 7), (result.m_Distance, result.m_i));
        Assert.True(quad.Mesh.Pick(out result, ref ray, 1 << 6));
    }

    /// <summary>
    /// With the quad at z 2 facing -z, the first segment comes from behind and meets its back, the
    /// second ends at 1.5 and falls short, the third reaches 2.5 and hits, and the fourth passes at
    /// x 3, beyond the edge at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1.5f, false)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 2.5f, true)]
    [InlineData(3f, 0f, 0f, 0f, 0f, 10f, false)]
    public void Only_a_segment_that_reaches_a_front_face_hits(float ox, float oy, float oz, float dx, float dy, float dz, bool hits)
    {
        using var scene = new ShippedScene();
        using var quad = Quad(scene, "Quad", new Vector3(0f, 0f, 2f));
        PickableMesh.Ray.Init(out var ray, new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));

        Assert.Equal(hits, PickManager.instance.Pick(out var hit, ref ray, Everything));
        // Unlike a mesh skipped by its mask, a miss through the manager gives a zero normal.
        Assert.Equal(hits ? new Vector3(0f, 0f, -1f) : Vector3.Zero, hit.normal);
    }

    [Fact]
    public void A_moved_mesh_is_picked_where_it_is_after_the_next_frame()
    {
        using var scene = new ShippedScene();
        using var quad = Quad(scene, "Quad", new Vector3(0f, 0f, 2f));
        quad.Mesh.transform.position = new Vector3(10f, 0f, 2f);
        // The quad registered at its old place, and the frame brings the picking data up to date
        // with the transform.
        scene.Step();
        PickableMesh.Ray.Init(out var ray, new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 4f));

        Assert.True(PickManager.instance.Pick(out var hit, ref ray, Everything));
        Assert.Equal(0.5f, hit.distance, 5);
    }

    [Fact]
    public void A_mesh_with_fewer_than_3_indices_disables_itself_and_never_registers()
    {
        using var scene = new ShippedScene();
        // The manager is shared by the process, so the test compares with the count before rather
        // than with zero.
        var count = PickManager.instance.Count;
        var obj = new SceneObject(scene.Runtime, "Empty");
        // Two vertices and no triangles leave the index count at 0, below the 3 that one triangle
        // takes.
        obj.AddComponent<MeshFilter>().sharedMesh = new Mesh { vertices = [Vector3.Zero, Vector3.One], uv = [Vector2.Zero, Vector2.One] };

        var pickable = obj.AddComponent<PickableMesh>();

        Assert.False(pickable.enabled);
        Assert.Equal(count, PickManager.instance.Count);
        Assert.Contains(scene.Log, line => line.Contains("PickableMesh needs a mesh filter"));
    }

    [Fact]
    public void A_viewport_ray_runs_from_the_near_to_the_far_plane_under_the_point()
    {
        using var scene = new ShippedScene();
        var camera = scene.Add<Camera>();
        (camera.nearClipPlane, camera.farClipPlane) = (1f, 11f);

        PickableMesh.Ray.Init(out var ray, 400f, 300f, camera);

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f), ray.origin) < 1e-4f, $"{ray.origin}");
        // The direction is the whole way from the near plane at 1 to the far plane at 11, not a
        // unit vector.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 10f), ray.direction) < 1e-3f, $"{ray.direction}");
    }

    // A unit quad in the x-y plane facing −z (towards a ray along +z), registered while the handle lives.
    private static PickedQuad Quad(ShippedScene scene, string name, Vector3 position, int layer = 0)
    {
        var obj = new SceneObject(scene.Runtime, name) { layer = layer };
        obj.transform.position = position;
        var mesh = new Mesh(name)
        {
            vertices = [new Vector3(-0.5f, -0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f)],
            uv = [new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f)],
        };
        // The order of the corners sets the facing: the edges from corner 0 to corners 1 and 2 are
        // (0, 1, 0) and (1, 1, 0), and their cross product is (0, 0, -1).
        mesh.triangles = [0, 1, 2, 0, 2, 3];
        // The mesh must be in its filter before PickableMesh is added, which disables itself if it
        // finds no usable mesh at that moment.
        obj.AddComponent<MeshFilter>().sharedMesh = mesh;
        return new PickedQuad(obj.AddComponent<PickableMesh>());
    }

    private sealed record PickedQuad(PickableMesh Mesh) : IDisposable
    {
        public void Dispose() => Mesh.enabled = false;
    }
}
