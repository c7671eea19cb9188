using System.Numerics;

namespace Trn.Game.Simulation;

/// <summary>Per-axis vector operations selected by an axis mask.</summary>
public static class Vector3Utility
{
    /// <summary>Keeps the coordinates of the masked axes and sets the others to 0.</summary>
    public static Vector3 Clamp(Vector3 point, AxisMask axis) => new(
        (axis & AxisMask.X) != 0 ? point.X : 0f,
        (axis & AxisMask.Y) != 0 ? point.Y : 0f,
        (axis & AxisMask.Z) != 0 ? point.Z : 0f);

    /// <summary>Copies the masked coordinates of the source into the destination and leaves the others.</summary>
    public static void CopyTo(Vector3 source, ref Vector3 destination, AxisMask axis)
    {
        if ((axis & AxisMask.X) != 0)
        {
            destination.X = source.X;
        }
        if ((axis & AxisMask.Y) != 0)
        {
            destination.Y = source.Y;
        }
        if ((axis & AxisMask.Z) != 0)
        {
            destination.Z = source.Z;
        }
    }
}
