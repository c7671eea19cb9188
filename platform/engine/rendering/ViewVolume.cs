using System.Numerics;

namespace Platform.Engine;

/// <summary>Whether a box can show through a clip matrix: a box wholly outside one side of the clip volume cannot.</summary>
internal static class ViewVolume
{
    /// <summary>
    /// True when the box, in the space the matrix (for column vectors) takes to clip space, lies wholly on the outer side of
    /// one of the six planes -w &lt;= x, y, z &lt;= w. A box without size is not known to be anywhere and never lies outside.
    /// </summary>
    public static bool Excludes(in Matrix4x4 clip, in Bounds box)
    {
        if (box.extents == Vector3.Zero)
        {
            return false;
        }

        var x = new Vector4(clip.M11, clip.M12, clip.M13, clip.M14);
        var y = new Vector4(clip.M21, clip.M22, clip.M23, clip.M24);
        var z = new Vector4(clip.M31, clip.M32, clip.M33, clip.M34);
        var w = new Vector4(clip.M41, clip.M42, clip.M43, clip.M44);
        return Outside(w + x, box) || Outside(w - x, box) || Outside(w + y, box) || Outside(w - y, box)
            || Outside(w + z, box) || Outside(w - z, box);
    }

    // The box's corner farthest inside the plane is still outside it.
    private static bool Outside(Vector4 plane, in Bounds box)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(normal, box.center) + plane.W + Vector3.Dot(Vector3.Abs(normal), box.extents) < 0f;
    }
}
