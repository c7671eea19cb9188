/*
 * Checks that VectorUtility.RotateTowards limits the turn and the change of length separately,
 * including the cases where the turn has no defined direction.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Objects;

public class VectorUtilityTests
{
    /// <summary>
    /// Clamp keeps a dot product rounded just past 1 from making Acos return NaN.
    /// </summary>
    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void A_far_target_is_approached_by_exactly_the_angle_with_the_length_moving_by_at_most_its_step(float maxRadians)
    {
        // Lengths 2 and 5, a right angle apart: a length step of 1 gives 3.
        var (current, target) = (new Vector3(2, 0, 0), new Vector3(0, 0, -5));

        var turned = VectorUtility.RotateTowards(current, target, maxRadians, 1f);

        Assert.Equal(maxRadians, Angle(current, turned), 4);
        Assert.Equal(MathF.PI / 2f - maxRadians, Angle(turned, target), 4);
        Assert.Equal(3f, turned.Length(), 4);
        Assert.True(Vector3.Dot(Vector3.Cross(current, turned), Vector3.Cross(current, target)) > 0f, "turns in the plane of the two, towards the target");
    }

    [Fact]
    public void A_target_within_the_angle_is_reached_and_an_unlimited_length_follows_at_once()
    {
        // Only about 0.014 radians from the current vector, well within 0.5.
        var target = new Vector3(0.1f, 7, 0);

        var turned = VectorUtility.RotateTowards(new Vector3(0, 1, 0), target, 0.5f, float.MaxValue);

        Assert.True(Vector3.Distance(target, turned) < 1e-4f, $"{turned}");
    }

    [Fact]
    public void An_opposite_target_is_still_turned_towards_and_a_zero_current_moves_straight_by_the_length_step()
    {
        // Opposite vectors have a zero cross product, so they define no plane to turn in; a length
        // step of 0 keeps the length at 1.
        var turned = VectorUtility.RotateTowards(Vector3.UnitX, -Vector3.UnitX, 0.25f, 0f);
        Assert.Equal(0.25f, Angle(Vector3.UnitX, turned), 4);
        Assert.Equal(1f, turned.Length(), 4);

        // A zero vector has no angle to turn, so it takes the target's direction at length min(5,
        // 2) = 2.
        Assert.Equal(new Vector3(0, 0, 2), VectorUtility.RotateTowards(Vector3.Zero, new Vector3(0, 0, 5), 1f, 2f));
    }
}
