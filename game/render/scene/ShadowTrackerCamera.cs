/*
 * Fits the shadow box to a tracked camera's view volume, cut at distances held here instead of the
 * camera's own clip planes. InitShadowCamera must run before either update, since it supplies the
 * light transform and shadow camera they use. Both updates refresh the box through UpdateBounds,
 * then pass it to the orthographic or the perspective fit. The hasChanged flags of the two
 * transforms act as dirty marks: the setters raise them and UpdateBounds clears them.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Follows a camera's view volume between distances of its own, grown by a percentage.</summary>
public sealed class ShadowTrackerCamera : ShadowTracker
{
    public const float MIN_NEAR_FAR_SEPARATION = 0.01f;

    private float m_NearDistance = 1f;
    private float m_FarDistance = 100f;
    private float m_OversizePercent = 5f;
    private Camera? m_Camera;
    private Transform? m_CameraTransform;
    private Transform? m_ShadowLightTransform;
    private Camera? m_ShadowCamera;

    /// <summary>At least 0.01; the far distance stays above it.</summary>
    public float nearDistance
    {
        get => m_NearDistance;
        set
        {
            m_NearDistance = Math.Max(value, MIN_NEAR_FAR_SEPARATION);
            // Pushes the far distance out instead of refusing the new near one: near 150 with far
            // 100 gives far 150.01.
            if (m_FarDistance <= m_NearDistance)
            {
                m_FarDistance = m_NearDistance + MIN_NEAR_FAR_SEPARATION;
            }

            MarkLightChanged();
        }
    }

    /// <summary>At least the near distance + 0.01.</summary>
    public float farDistance
    {
        get => m_FarDistance;
        set
        {
            m_FarDistance = Math.Max(value, m_NearDistance + MIN_NEAR_FAR_SEPARATION);
            MarkLightChanged();
        }
    }

    public float oversizePercent
    {
        get => m_OversizePercent;
        set
        {
            m_OversizePercent = value;
            MarkLightChanged();
        }
    }

    /// <summary>The tracked camera.</summary>
    public Camera? trackedCamera => m_Camera;

    public void SetMainCamera(Camera? cam)
    {
        m_Camera = cam;
        // After null the old transform stays behind, but both updates return false on a null
        // m_Camera before reading it.
        if (cam is not null)
        {
            m_CameraTransform = cam.transform;
            m_CameraTransform.hasChanged = true;
        }
    }

    protected override void OnEnable()
    {
        if (m_Camera is null)
        {
            SetMainCamera(GetComponent<Camera>());
        }
    }

    public override bool InitShadowCamera(ShadowLight shadowLight, Camera shadowCamera)
    {
        m_ShadowLight = shadowLight;
        m_ShadowLightTransform = shadowLight.transform;
        m_ShadowLightTransform.hasChanged = true;
        // Passing the fields through their setters clamps them again and marks the light changed,
        // so the first fixed placement computes a box. The light transform has to be assigned
        // before this, or the mark is lost.
        nearDistance = m_NearDistance;
        farDistance = m_FarDistance;
        oversizePercent = m_OversizePercent;
        m_ShadowCamera = shadowCamera;
        return true;
    }

    /// <summary>Without a tracked camera there is no volume to follow: no placement.</summary>
    public override bool UpdateShadowCamera()
    {
        if (m_Camera is null)
        {
            return false;
        }

        UpdateBounds(false);
        OrthographicShadowMap.UpdateShadowCamera(m_ShadowLightTransform!, m_ShadowCamera!, ref m_WorldBoundsBox);
        return true;
    }

    public override bool UpdateShadowCamera(Camera viewCamera)
    {
        if (m_Camera is null)
        {
            return false;
        }

        UpdateBounds(true);
        LightSpacePerspectiveShadowMap.UpdateShadowCamera(viewCamera, m_ShadowLightTransform!, m_ShadowCamera!, ref m_WorldBoundsBox);
        return true;
    }

    private void UpdateBounds(bool viewDependent)
    {
        // Keeps the previous box while neither transform is marked; a view-dependent fit or an
        // included light position recomputes on every call.
        if (!viewDependent && !includeLightPosition && !m_ShadowLightTransform!.hasChanged && !m_CameraTransform!.hasChanged)
        {
            return;
        }

        m_ShadowLightTransform!.hasChanged = false;
        m_CameraTransform!.hasChanged = false;
        var camera = m_Camera!;
        // Saves the camera's own clip planes, which are swapped for the tracked distances just
        // while the projection is read.
        var (near, far) = (camera.nearClipPlane, camera.farClipPlane);
        (camera.nearClipPlane, camera.farClipPlane) = (m_NearDistance, m_FarDistance);
        var viewProjection = ColumnMatrix.Multiply(camera.projectionMatrix, camera.worldToCameraMatrix);
        (camera.nearClipPlane, camera.farClipPlane) = (near, far);
        Matrix4x4.Invert(viewProjection, out var inverse);
        // Corners at ±k instead of ±1 widen the volume. Perspective depth is so compressed near
        // the far plane that the percentage is scaled by near/far: 5 percent with distances 1 and
        // 100 gives k = 1.0005, which already moves a perspective far face to about 102.5. An
        // unscaled 1.05 would lie beyond the depth of infinity, about 1.02.
        var k = m_OversizePercent * 0.01f * m_NearDistance / m_FarDistance + 1f;
        // The tracked volume's corners in the order the box grows: the near face, then the far face.
        ReadOnlySpan<Vector3> corners =
        [
            new(-k, -k, -k), new(-k, k, -k), new(k, k, -k), new(k, -k, -k),
            new(-k, -k, k), new(-k, k, k), new(k, k, k), new(k, -k, k),
        ];
        var first = ColumnMatrix.Point(inverse, corners[0]);
        m_WorldBoundsBox = new OrthographicShadowMap.BoundsBox(first, first);
        for (var i = 1; i < corners.Length; i++)
        {
            m_WorldBoundsBox.Encapsulate(ColumnMatrix.Point(inverse, corners[i]));
        }

        IncludeLightPosition(m_ShadowLightTransform);
    }

    private void MarkLightChanged()
    {
        if (m_ShadowLightTransform is not null)
        {
            m_ShadowLightTransform.hasChanged = true;
        }
    }
}
