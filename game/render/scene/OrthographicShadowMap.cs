using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Places a shadow camera orthographically along the light's direction around a world box.</summary>
public static class OrthographicShadowMap
{
    /// <summary>An axis-aligned box.</summary>
    public struct BoundsBox
    {
        public Vector3 min;
        public Vector3 max;

        public BoundsBox(Vector3 min, Vector3 max)
        {
            this.min = min;
            this.max = max;
        }

        public readonly Vector3 center => (min + max) * 0.5f;

        /// <summary>Per axis: below the minimum it becomes the minimum, else above the maximum the maximum.</summary>
        public void Encapsulate(Vector3 v)
        {
            (min.X, max.X) = Grow(min.X, max.X, v.X);
            (min.Y, max.Y) = Grow(min.Y, max.Y, v.Y);
            (min.Z, max.Z) = Grow(min.Z, max.Z, v.Z);
        }

        public void Encapsulate(Bounds b)
        {
            min = Vector3.Min(min, b.center - b.extents);
            max = Vector3.Max(max, b.center + b.extents);
        }

        private static (float Min, float Max) Grow(float low, float high, float value) =>
            value < low ? (value, high) : value > high ? (low, value) : (low, high);
    }

    /// <summary>The eight corners of a box, p0 (min, min, min) to p7 (max, max, min) in a fixed order.</summary>
    public struct BoundsPoints
    {
        public Vector3 p0;
        public Vector3 p1;
        public Vector3 p2;
        public Vector3 p3;
        public Vector3 p4;
        public Vector3 p5;
        public Vector3 p6;
        public Vector3 p7;

        public BoundsPoints(in BoundsBox box)
        {
            Create(out this, box.min, box.max);
        }

        /// <summary>The corners of the cube from (-1, -1, -1) to (1, 1, 1).</summary>
        public static BoundsPoints unit
        {
            get
            {
                Create(out var corners, -Vector3.One, Vector3.One);
                return corners;
            }
        }

        public static void Create(out BoundsPoints dst, Vector3 min, Vector3 max)
        {
            dst.p0 = new Vector3(min.X, min.Y, min.Z);
            dst.p1 = new Vector3(min.X, min.Y, max.Z);
            dst.p2 = new Vector3(min.X, max.Y, max.Z);
            dst.p3 = new Vector3(min.X, max.Y, min.Z);
            dst.p4 = new Vector3(max.X, min.Y, min.Z);
            dst.p5 = new Vector3(max.X, min.Y, max.Z);
            dst.p6 = new Vector3(max.X, max.Y, max.Z);
            dst.p7 = new Vector3(max.X, max.Y, min.Z);
        }

        /// <summary>Every corner through the matrix (column vectors) with perspective division.</summary>
        public static void Transform(out BoundsPoints dst, in BoundsPoints src, in Matrix4x4 general)
        {
            dst.p0 = ColumnMatrix.Point(general, src.p0);
            dst.p1 = ColumnMatrix.Point(general, src.p1);
            dst.p2 = ColumnMatrix.Point(general, src.p2);
            dst.p3 = ColumnMatrix.Point(general, src.p3);
            dst.p4 = ColumnMatrix.Point(general, src.p4);
            dst.p5 = ColumnMatrix.Point(general, src.p5);
            dst.p6 = ColumnMatrix.Point(general, src.p6);
            dst.p7 = ColumnMatrix.Point(general, src.p7);
        }

        /// <summary>Every corner through the upper three rows of the matrix.</summary>
        public static void Transform3x4(out BoundsPoints dst, in BoundsPoints src, in Matrix4x4 affine)
        {
            dst.p0 = ColumnMatrix.Affine(affine, src.p0);
            dst.p1 = ColumnMatrix.Affine(affine, src.p1);
            dst.p2 = ColumnMatrix.Affine(affine, src.p2);
            dst.p3 = ColumnMatrix.Affine(affine, src.p3);
            dst.p4 = ColumnMatrix.Affine(affine, src.p4);
            dst.p5 = ColumnMatrix.Affine(affine, src.p5);
            dst.p6 = ColumnMatrix.Affine(affine, src.p6);
            dst.p7 = ColumnMatrix.Affine(affine, src.p7);
        }

        public void Transform(in Matrix4x4 general) => Transform(out this, this, general);

        public void Transform3x4(in Matrix4x4 affine) => Transform3x4(out this, this, affine);

        /// <summary>The box of the corners: from p0, encapsulating p1 to p7 in order.</summary>
        public readonly void ToAABB(out BoundsBox box)
        {
            box = new BoundsBox(p0, p0);
            box.Encapsulate(p1);
            box.Encapsulate(p2);
            box.Encapsulate(p3);
            box.Encapsulate(p4);
            box.Encapsulate(p5);
            box.Encapsulate(p6);
            box.Encapsulate(p7);
        }
    }

    /// <summary>Looks along the light's orientation at the box centre and fits the projection to the box.</summary>
    public static void UpdateShadowCamera(Transform shadowLightTransform, Camera shadowCamera, ref BoundsBox worldBoundsBox)
    {
        var c = worldBoundsBox.center;
        var toLight = shadowLightTransform.position - c;
        var worldToLight = ColumnMatrix.FromTransform(shadowLightTransform.worldToLocalMatrix);
        // The light's orientation about the box centre: the light's own position plays no part.
        var view = ColumnMatrix.Multiply(worldToLight, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(toLight)));
        var corners = new BoundsPoints(worldBoundsBox);
        corners.Transform3x4(view);
        corners.ToAABB(out var lightBox);
        CreateOrthoMatrix(out var projection, ref lightBox);
        shadowCamera.projectionMatrix = projection;
        shadowCamera.worldToCameraMatrix = view;
    }

    /// <summary>Maps the box onto the cube from -1 to 1 on every axis, no axis flipped.</summary>
    internal static void CreateOrthoMatrix(out Matrix4x4 m, ref BoundsBox b)
    {
        var size = b.max - b.min;
        var sum = b.max + b.min;
        m = new Matrix4x4(
            2f / size.X, 0f, 0f, -sum.X / size.X,
            0f, 2f / size.Y, 0f, -sum.Y / size.Y,
            0f, 0f, 2f / size.Z, -sum.Z / size.Z,
            0f, 0f, 0f, 1f);
    }
}
