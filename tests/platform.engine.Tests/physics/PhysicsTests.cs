/*
 * Checks which colliders Physics.RaycastNonAlloc reports, in what order, with what point, normal
 * and distance, and that a cast allocates nothing. Box places cubes of side 2 along the Z axis,
 * and most tests shoot Forward through them from z = -10. A box at z thus has its near face at z -
 * 1, at a distance of z + 9. The tests own the hit buffer and read only as many entries as the
 * call returns.
 */
using System.Numerics;

namespace Platform.Engine.Tests.Physics;

using Physics = Platform.Engine.Physics;

/// <summary>
/// The alias above is needed because in this namespace the bare name Physics would mean the
/// namespace Platform.Engine.Tests.Physics.
/// </summary>
public class PhysicsTests
{
    /// <summary>
    /// The direction has length 2, yet distances are expected in world units: 9 to a box at z = 0,
    /// not 4.5.
    /// </summary>
    private static readonly Ray Forward = new(new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 2f));

    [Fact]
    public void A_ray_hits_the_colliders_on_its_mask_nearest_first_with_point_normal_and_distance()
    {
        using var test = new TestRuntime();
        // The boxes are made farthest first, so hits in creation order would fail.
        var far = Box(z: 13f, layer: 1);
        var middle = Box(z: 6f, layer: 2);
        var box = Box(z: 0f, layer: 3);
        // In the ray's path, but on layer 4, which the mask leaves out.
        Box(z: 3f, layer: 4);
        var hits = new RaycastHit[8];

        var count = Physics.RaycastNonAlloc(Forward, hits, 100f, (1 << 1) | (1 << 2) | (1 << 3));

        Assert.Equal(3, count);
        Assert.Equal([box, middle, far], hits.Take(count).Select(h => h.collider));
        Near(new Vector3(0f, 0f, -1f), hits[0].point);
        Near(-Vector3.UnitZ, hits[0].normal);
        Assert.Equal(9f, hits[0].distance, 4);
        Near(new Vector3(0f, 0f, 5f), hits[1].point);
        Near(-Vector3.UnitZ, hits[1].normal);
        Assert.Equal(15f, hits[1].distance, 4);
        Near(new Vector3(0f, 0f, 12f), hits[2].point);
        Near(-Vector3.UnitZ, hits[2].normal);
        Assert.Equal(22f, hits[2].distance, 4);
        Assert.Same(far.transform, hits[2].transform);
    }

    /// <summary>
    /// The near faces are 9, 13 and 17 away. A limit of 9.5 reaches one and 5 reaches none; at 100
    /// the buffer length decides, and a shorter buffer keeps the nearest.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, 1)]
    [InlineData(2, 100f, 2)]
    [InlineData(8, 9.5f, 1)]
    [InlineData(8, 5f, 0)]
    [InlineData(0, 100f, 0)]
    public void A_cast_fills_at_most_the_buffer_and_reaches_no_farther_than_its_distance(int length, float maxDistance, int expected)
    {
        using var test = new TestRuntime();
        var near = Box(z: 0f, layer: 0);
        Box(z: 4f, layer: 0);
        Box(z: 8f, layer: 0);
        var hits = new RaycastHit[length];

        var count = Physics.RaycastNonAlloc(Forward, hits, maxDistance);

        Assert.Equal(expected, count);
        Assert.Equal(Enumerable.Range(0, expected).Select(i => -1f + 4f * i), hits.Take(count).Select(h => h.point.Z));
        if (expected > 0)
        {
            Assert.Same(near, hits[0].collider);
        }
    }

    [Fact]
    public void Rays_miss_colliders_that_are_disabled_inactive_behind_them_or_around_their_origin()
    {
        using var test = new TestRuntime();
        // One box for each reason to be missed: disabled, inactive, behind the ray, centred on its
        // origin, and on layer 2 with no mask given.
        Box(z: 2f, layer: 0).enabled = false;
        Box(z: 5f, layer: 0).sceneObject.SetActive(false);
        Box(z: -20f, layer: 0);
        Box(z: -10f, layer: 0);
        Box(z: 20f, layer: 2);
        var hits = new RaycastHit[4];

        Assert.Equal(0, Physics.RaycastNonAlloc(Forward, hits));
    }

    [Fact]
    public void A_turned_and_scaled_box_reports_the_face_it_was_hit_on()
    {
        using var test = new TestRuntime();
        var box = Box(z: 0f, layer: 0);
        // Size 2 × scale 2 makes the box 4 long in its own Z, and the quarter turn lays that along
        // world X, so the face is at x = -2. Ignoring the scale would give -1, ignoring the turn
        // -0.5.
        box.size = new Vector3(1f, 1f, 2f);
        box.transform.localScale = new Vector3(1f, 1f, 2f);
        box.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var hits = new RaycastHit[1];

        Assert.Equal(1, Physics.RaycastNonAlloc(new Ray(new Vector3(-10f, 0f, 0f), Vector3.UnitX), hits));

        Near(new Vector3(-2f, 0f, 0f), hits[0].point);
        Near(-Vector3.UnitX, hits[0].normal);
    }

    [Fact]
    public void A_cast_allocates_nothing()
    {
        using var test = new TestRuntime();
        Box(z: 0f, layer: 0);
        Box(z: 4f, layer: 0);
        Box(z: 8f, layer: 0);
        var hits = new RaycastHit[2];
        // The first cast does any one-time work outside the measurement.
        Physics.RaycastNonAlloc(Forward, hits);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = Physics.RaycastNonAlloc(Forward, hits);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, count);
    }

    private static BoxCollider Box(float z, int layer)
    {
        var box = Place("box", z, layer).AddComponent<BoxCollider>();
        box.size = new Vector3(2f);
        return box;
    }

    private static SceneObject Place(string name, float z, int layer)
    {
        var obj = new SceneObject(name) { layer = layer };
        obj.transform.position = new Vector3(0f, 0f, z);
        return obj;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
