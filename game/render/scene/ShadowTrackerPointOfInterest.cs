/*
 * Turns a box that moves, turns and scales with a chosen transform into the world-space box the
 * shadow camera covers. InitShadowCamera stores the light transform and shadow camera, so it must
 * precede the updates. Each update gives up without a point of interest; otherwise it refreshes
 * the box in UpdateBounds and passes it to one of the two fits.
 */
using System.Numerics;
using Platform.Engine;
using static Trn.Prismo.OrthographicShadowMap;

namespace Trn.Prismo;

/// <summary>Follows a box given in a point of interest's local space.</summary>
public sealed class ShadowTrackerPointOfInterest : ShadowTracker
{
    private Transform? m_POITransform;
    private Vector3 m_POIBoundsMin = new(-10f, -10f, -10f);
    private Vector3 m_POIBoundsMax = new(10f, 10f, 10f);
    private bool m_HavePOITransform;
    private Transform? m_Transform;
    private Camera? m_ShadowCamera;

    public Transform? pointOfInterest
    {
        get => m_POITransform;
        set
        {
            m_POITransform = value;
            // Remembers the null test for the updates, which check this flag instead of the
            // transform.
            m_HavePOITransform = value is not null;
        }
    }

    /// <summary>A box corner in the point of interest's local space.</summary>
    public Vector3 boundsMin
    {
        get => m_POIBoundsMin;
        set
        {
            m_POIBoundsMin = value;
            MarkPointOfInterestChanged();
        }
    }

    public Vector3 boundsMax
    {
        get => m_POIBoundsMax;
        set
        {
            m_POIBoundsMax = value;
            MarkPointOfInterestChanged();
        }
    }

    public override bool InitShadowCamera(ShadowLight shadowLight, Camera shadowCamera)
    {
        m_ShadowLight = shadowLight;
        m_Transform = shadowLight.transform;
        // Running the stored values through their setters refreshes the flag and marks the point
        // of interest changed, which makes the first fixed placement compute its box.
        pointOfInterest = m_POITransform;
        boundsMin = m_POIBoundsMin;
        boundsMax = m_POIBoundsMax;
        MarkPointOfInterestChanged();
        m_ShadowCamera = shadowCamera;
        return true;
    }

    public override bool UpdateShadowCamera()
    {
        if (!m_HavePOITransform)
        {
            return false;
        }

        UpdateBounds(false);
        OrthographicShadowMap.UpdateShadowCamera(m_Transform!, m_ShadowCamera!, ref m_WorldBoundsBox);
        return true;
    }

    public override bool UpdateShadowCamera(Camera viewCamera)
    {
        if (!m_HavePOITransform)
        {
            return false;
        }

        UpdateBounds(true);
        LightSpacePerspectiveShadowMap.UpdateShadowCamera(viewCamera, m_Transform!, m_ShadowCamera!, ref m_WorldBoundsBox);
        return true;
    }

    private void UpdateBounds(bool viewDependent)
    {
        var poi = m_POITransform!;
        // Movement of the light alone does not matter here, because the box depends on the light
        // only when its position is included.
        if (!viewDependent && !includeLightPosition && !poi.hasChanged)
        {
            return;
        }

        poi.hasChanged = false;
        // All corners are transformed before the axis-aligned box is taken, so rotation enlarges
        // it: the default 20-unit cube turned 45 degrees about Y spans about 28.3 units in X and
        // Z.
        BoundsPoints.Create(out var corners, m_POIBoundsMin, m_POIBoundsMax);
        corners.Transform(ColumnMatrix.FromTransform(poi.localToWorldMatrix));
        corners.ToAABB(out m_WorldBoundsBox);
        IncludeLightPosition(m_Transform!);
    }

    private void MarkPointOfInterestChanged()
    {
        // Without a transform there is nothing to mark, and the updates return before needing a
        // box.
        if (m_POITransform is not null)
        {
            m_POITransform.hasChanged = true;
        }
    }
}
