/*
 * Checks QuaternionUtility.LookRotation by turning the Z and Y axes with its result and comparing
 * them with the requested direction and up vector, so the quaternion's components need not be
 * known.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Objects;

public class QuaternionUtilityTests
{
    /// <summary>
    /// Some directions are not of unit length, and the last two are parallel to up, where the cross
    /// product of the two is zero and gives no side axis.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Directions => new()
    {
        { new Vector3(1, 0, 0), Vector3.UnitY },
        { new Vector3(0, 0, -3), Vector3.UnitY },
        { new Vector3(1, 1, 1), Vector3.UnitY },
        { new Vector3(0, 2, 0), Vector3.UnitY },
        { new Vector3(0, -1, 0), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_forward_axis_points_along_the_direction_and_the_up_axis_leans_to_the_up(Vector3 forward, Vector3 up)
    {
        var rotation = QuaternionUtility.LookRotation(forward, up);

        var turnedForward = Vector3.Transform(Vector3.UnitZ, rotation);
        var turnedUp = Vector3.Transform(Vector3.UnitY, rotation);
        Assert.True(Vector3.Distance(Vector3.Normalize(forward), turnedForward) < 1e-5f, $"forward {turnedForward}");
        // When forward is parallel to up this dot product is 0, so rounding may take it slightly
        // below.
        Assert.True(Vector3.Dot(turnedUp, up) >= -1e-5f, $"up {turnedUp}");
        Assert.True(MathF.Abs(Vector3.Dot(turnedUp, turnedForward)) < 1e-5f);
    }

    [Fact]
    public void A_zero_direction_gives_no_turn_and_forward_z_keeps_the_axes()
    {
        Assert.Equal(Quaternion.Identity, QuaternionUtility.LookRotation(Vector3.Zero));
        var q = QuaternionUtility.LookRotation(Vector3.UnitZ);
        Assert.True(Quaternion.Dot(q, Quaternion.Identity) > 0.99999f);
    }
}
