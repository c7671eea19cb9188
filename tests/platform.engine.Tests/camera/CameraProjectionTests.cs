/*
 * Checks the camera's view and projection together by sending world points through both and
 * looking at where they land in normalised device coordinates. Each test goes through Clip, which
 * builds a fresh runtime and camera and returns homogeneous clip coordinates; Project adds the
 * divide by W. The test for a point behind the camera calls Clip directly, because it needs the
 * sign of W, which the divide would lose.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Cameras;

/// <summary>What the camera's matrices make of points in a left-handed scene (+X right, +Y up, +Z forward).</summary>
public class CameraProjectionTests
{
    private const float Near = 0.5f;
    private const float Far = 100f;

    [Theory]
    [InlineData(1f, 0f, 5f, 1, 0)]
    [InlineData(-1f, 0f, 5f, -1, 0)]
    [InlineData(0f, 1f, 5f, 0, 1)]
    [InlineData(0f, -1f, 5f, 0, -1)]
    public void An_unrotated_camera_looks_along_plus_z_with_plus_x_right_and_plus_y_up(float x, float y, float z, int expectedX, int expectedY)
    {
        var ndc = Project(new Vector3(x, y, z), Vector3.Zero, Quaternion.Identity);

        // Rounding to five places first turns float noise around zero into exactly 0; without it
        // Math.Sign could report 1 or -1 for a centred point.
        Assert.Equal(expectedX, Math.Sign(MathF.Round(ndc.X, 5)));
        Assert.Equal(expectedY, Math.Sign(MathF.Round(ndc.Y, 5)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Theory]
    [InlineData(Near, -1f)]
    [InlineData(Far, 1f)]
    public void The_near_and_far_planes_map_to_the_ends_of_the_depth_range(float distance, float depth)
    {
        var ndc = Project(new Vector3(0f, 0f, distance), Vector3.Zero, Quaternion.Identity);

        Assert.Equal(depth, ndc.Z, 4);
    }

    [Fact]
    public void A_turned_and_moved_camera_sees_what_lies_along_its_forward_axis_at_the_centre()
    {
        var position = new Vector3(3f, 2f, 1f);
        var rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0.3f, 0f);
        var ahead = position + Vector3.Transform(Vector3.UnitZ, rotation) * 10f;
        // One unit sideways at the same depth as the centred point, so a positive X shows that the
        // camera's own +X stays on the right after the turn.
        var right = ahead + Vector3.Transform(Vector3.UnitX, rotation);

        var centre = Project(ahead, position, rotation);

        Assert.Equal(0f, centre.X, 4);
        Assert.Equal(0f, centre.Y, 4);
        Assert.True(Project(right, position, rotation).X > 0);
    }

    [Fact]
    public void A_point_behind_the_camera_is_clipped()
    {
        var clip = Clip(new Vector3(0f, 0f, -5f), Vector3.Zero, Quaternion.Identity);

        // W grows with the distance in front of the camera, so a point at z = -5 gets a negative
        // one.
        Assert.True(clip.W < 0);
    }

    private static Vector3 Project(Vector3 point, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        var clip = Clip(point, cameraPosition, cameraRotation);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    // The camera's matrices are for column vectors: clip = projection * view * point.
    private static Vector4 Clip(Vector3 point, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        using var test = new TestRuntime();
        var camera = new SceneObject(test.Runtime, "camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(cameraPosition, cameraRotation);
        camera.nearClipPlane = Near;
        camera.farClipPlane = Far;
        camera.aspect = 4f / 3f;
        // Vector4.Transform multiplies the vector as a row, so the product is transposed to get
        // the column-vector result.
        return Vector4.Transform(new Vector4(point, 1f), Matrix4x4.Transpose(camera.projectionMatrix * camera.worldToCameraMatrix));
    }
}
