using System.Numerics;
using Platform.Engine;
using static Trn.Prismo.OrthographicShadowMap;

namespace Trn.Prismo;

/// <summary>
/// Places a shadow camera by a light-space perspective fit: a perspective along the view direction's part across the
/// light spends more shadow-map texels near the viewer. The world box is clipped to the view frustum's box in place.
/// </summary>
public static class LightSpacePerspectiveShadowMap
{
    /// <summary>The corners of the normalised device cube.</summary>
    public static readonly BoundsPoints FRUSTUM = BoundsPoints.unit;

    // Below this sin γ the view runs along the light and the perspective has no direction: the box is fitted orthographically.
    private const float ParallelSine = 0.001f;

    public static void UpdateShadowCamera(Camera viewCamera, Transform shadowLightTransform, Camera shadowCamera, ref BoundsBox worldBoundsBox)
    {
        var viewProjection = ColumnMatrix.Multiply(viewCamera.projectionMatrix, viewCamera.worldToCameraMatrix);
        Matrix4x4.Invert(viewProjection, out var inverse);
        BoundsPoints.Transform(out var frustumCorners, FRUSTUM, inverse);
        frustumCorners.ToAABB(out var frustum);
        if (!Overlaps(worldBoundsBox, frustum))
        {
            OrthographicShadowMap.UpdateShadowCamera(shadowLightTransform, shadowCamera, ref worldBoundsBox);
            return;
        }

        worldBoundsBox.min = Vector3.Max(worldBoundsBox.min, frustum.min);
        worldBoundsBox.max = Vector3.Min(worldBoundsBox.max, frustum.max);

        var cameraToWorld = viewCamera.cameraToWorldMatrix;
        var eye = ColumnMatrix.Affine(cameraToWorld, Vector3.Zero);
        var viewDirection = ColumnMatrix.Direction(cameraToWorld, -Vector3.UnitZ);
        var light = ColumnMatrix.Direction(ColumnMatrix.FromTransform(shadowLightTransform.localToWorldMatrix), -Vector3.UnitZ);
        var cosGamma = Vector3.Dot(viewDirection, light);
        var sinGamma = MathF.Sqrt(Math.Max(0f, 1f - cosGamma * cosGamma));
        if (sinGamma < ParallelSine)
        {
            OrthographicShadowMap.UpdateShadowCamera(shadowLightTransform, shadowCamera, ref worldBoundsBox);
            return;
        }

        var up = Normalised(Vector3.Cross(Vector3.Cross(light, viewDirection), light));
        var right = Vector3.Cross(light, up);
        var lightView = LightView(right, up, light, eye);
        var corners = new BoundsPoints(worldBoundsBox);
        corners.Transform3x4(lightView);
        corners.ToAABB(out var lightBox);
        var depth = MathF.Abs(lightBox.max.Y - lightBox.min.Y);

        var nearPrime = Math.Max(viewCamera.nearClipPlane, 1f);
        var (_, near, far) = Distances(viewCamera.nearClipPlane, sinGamma, depth);
        var perspective = new Matrix4x4(
            1f, 0f, 0f, 0f,
            0f, (far + near) / (far - near), 0f, -2f * far * near / (far - near),
            0f, 0f, 1f, 0f,
            0f, 1f, 0f, 0f);

        var centre = eye + up * (nearPrime - near);
        var shiftedView = LightView(right, up, light, centre);
        var lightProjection = ColumnMatrix.Multiply(perspective, shiftedView);
        corners = new BoundsPoints(worldBoundsBox);
        corners.Transform(lightProjection);
        corners.ToAABB(out var projected);
        RefitToEngineCube(out var refit, ref projected);
        shadowCamera.projectionMatrix = ColumnMatrix.Multiply(refit, perspective);
        shadowCamera.worldToCameraMatrix = shiftedView;
    }

    /// <summary>The perspective's distances for a view at sin γ to the light of a box of that depth along up: (z, near, far).</summary>
    public static (float Z, float Near, float Far) Distances(float nearPlane, float sinGamma, float depth)
    {
        var nearPrime = Math.Max(nearPlane, 1f);
        var z = nearPrime / sinGamma;
        var near = (z + MathF.Sqrt(z * (z + sinGamma * depth))) / sinGamma;
        return (z, near, near + depth);
    }

    private static void RefitToEngineCube(out Matrix4x4 m, ref BoundsBox b) => CreateOrthoMatrix(out m, ref b);

    private static bool Overlaps(in BoundsBox b, in BoundsBox f) =>
        !(b.max.X <= f.min.X || b.min.X >= f.max.X || b.max.Y <= f.min.Y || b.min.Y >= f.max.Y || b.max.Z <= f.min.Z || b.min.Z >= f.max.Z);

    private static Vector3 Normalised(Vector3 v) => v.Length() is var length and > 1e-5f ? v / length : Vector3.Zero;

    // Rows right, up and -light, the eye at the origin.
    private static Matrix4x4 LightView(Vector3 right, Vector3 up, Vector3 light, Vector3 eye) => new(
        right.X, right.Y, right.Z, -Vector3.Dot(right, eye),
        up.X, up.Y, up.Z, -Vector3.Dot(up, eye),
        -light.X, -light.Y, -light.Z, Vector3.Dot(light, eye),
        0f, 0f, 0f, 1f);
}
