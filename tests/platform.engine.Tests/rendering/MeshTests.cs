/*
 * Checks mesh data on the CPU: the winding and size of the built-in shapes, the test for flat
 * faces, the validation of vertex attributes, and the baking of a skinned pose. Most tests only
 * build or fetch a Mesh and read it back, with no device. The skinning test alone opens a runtime,
 * because its bones are transforms of scene objects.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class MeshTests
{
    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    [InlineData(PrimitiveType.Capsule)]
    public void Built_in_meshes_wind_their_front_faces_clockwise_around_their_normals(PrimitiveType type)
    {
        var mesh = BuiltinMeshes.Get(type);
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;

        Assert.NotEmpty(triangles);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // The cross product of the edges a-b and a-c must point to the same side as the
            // normal. With (0,0,0), (1,0,0), (0,1,0) it is +Z, and in left-handed axes that order
            // looks clockwise from the +Z side. A triangle without area gives 0 and fails too.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            Assert.True(Vector3.Dot(face, normals[a]) > 0f, $"triangle {i / 3} of {type} faces inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, true)]
    [InlineData(PrimitiveType.Plane, true)]
    [InlineData(PrimitiveType.Sphere, false)]
    [InlineData(PrimitiveType.Cylinder, false)]
    public void Faces_are_flat_where_each_triangle_has_one_normal(PrimitiveType type, bool flat) =>
        Assert.Equal(flat, BuiltinMeshes.Get(type).HasFlatFaces(0));

    [Fact]
    public void Whether_faces_are_flat_follows_the_normals_and_outlives_the_cpu_copy()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ] };
        mesh.subMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 2, 3], 1);
        // Without normals there is nothing to compare, so the answer is false.
        Assert.False(mesh.HasFlatFaces(0));

        // Sub-mesh 0 uses vertices 0, 1, 2, which all have Z. Sub-mesh 1 uses 0, 2, 3, and vertex
        // 3 has X, so only the first is flat.
        mesh.normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX];
        Assert.Equal((true, false), (mesh.HasFlatFaces(0), mesh.HasFlatFaces(1)));

        // Vertex 1 now differs, so the earlier true for sub-mesh 0 must not be remembered across a
        // change of normals.
        mesh.normals = [Vector3.UnitZ, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX];
        Assert.False(mesh.HasFlatFaces(0));

        // X lies in the plane of the first triangle, yet it counts as flat: the normals are
        // compared with each other, not with the geometry. The question is asked only after the
        // upload, when the mesh is no longer readable.
        mesh.normals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX];
        mesh.UploadMeshData(markNoLongerReadable: true);
        Assert.Equal((true, true), (mesh.HasFlatFaces(0), mesh.HasFlatFaces(1)));
    }

    [Fact]
    public void The_quad_is_one_by_one_flat_on_the_ground_around_its_origin()
    {
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f)), BuiltinMeshes.Get(PrimitiveType.Quad).bounds);
    }

    [Fact]
    public void The_capsule_is_one_wide_and_two_tall_around_its_origin() =>
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1f, 2f, 1f)), BuiltinMeshes.Get(PrimitiveType.Capsule).bounds);

    [Fact]
    public void Texture_sets_keep_their_components_and_attributes_must_match_the_vertices()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.SetUVs(2, [Vector4.One, Vector4.One, Vector4.One]);
        mesh.uv = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY];
        // The count has to be raised before sub-mesh 1 can be filled; sub-mesh 0 stays empty.
        mesh.subMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 1);

        // Set 1 was never assigned and reports 0, even though set 2 above it is filled.
        Assert.Equal((2, 0, 4), (mesh.GetUVDimension(0), mesh.GetUVDimension(1), mesh.GetUVDimension(2)));
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(1f, 1f, 0f)), mesh.bounds);
        // Three vertices need three normals, and the valid indices are 0 to 2, so one normal and
        // the index 3 are both refused.
        Assert.Throws<ArgumentException>(() => mesh.normals = [Vector3.UnitZ]);
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 3], 0));
        // This list is also too short, but Assert.Throws wants the exact type, so the set number
        // has to be the error reported.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetUVs(3, [Vector2.Zero]));

        mesh.UploadMeshData(markNoLongerReadable: true);
        // After the upload even an empty array is refused.
        Assert.Throws<InvalidOperationException>(() => mesh.vertices = []);
    }

    [Fact]
    public void A_skinned_mesh_baked_at_a_pose_has_that_poses_vertices()
    {
        using var test = new TestRuntime();
        var root = new SceneObject("root");
        var lower = new SceneObject("lower").transform;
        var upper = new SceneObject("upper").transform;
        lower.SetParent(root.transform);
        upper.SetParent(root.transform);
        upper.localPosition = new Vector3(0f, 1f, 0f);
        var mesh = new Mesh
        {
            vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(1f, 1f, 0f)],
            normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            // Bind poses: mesh space to each bone's space at the bind pose.
            bindposes = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, -1f, 0f)],
        };
        // Bone indices point into both bindposes and skin.bones, so those two must be in the same
        // order: 0 is lower, 1 is upper.
        mesh.boneWeights = [new BoneWeight(0, 1f), new BoneWeight(1, 1f), new BoneWeight(0, 0.5f, 1, 0.5f)];
        mesh.triangles = [0, 1, 2];
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = [lower, upper];

        // The upper bone turns a quarter round Z and moves right by one.
        upper.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        upper.localPosition = new Vector3(1f, 1f, 0f);
        var baked = new Mesh();
        skin.BakeMesh(baked);

        var vertices = baked.vertices;
        AssertNear(new Vector3(0f, 0f, 0f), vertices[0]);
        // Vertex 1 follows the upper bone: (0, 2, 0) becomes (0, 1, 0) in bone space, turns to
        // (-1, 0, 0), and moves by (1, 1, 0) to (0, 1, 0).
        AssertNear(new Vector3(0f, 1f, 0f), vertices[1]);
        // Half of each bone: lower leaves (1, 1, 0), while upper takes it to (1, 0, 0), then (0,
        // 1, 0), then (1, 2, 0). The average is (1, 1.5, 0).
        AssertNear(new Vector3(1f, 1.5f, 0f), vertices[2]);
        Assert.Equal(mesh.triangles, baked.triangles);
        AssertNear(Vector3.UnitZ, baked.normals[1]);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");
}
