using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Decides every frame which box of world space a shadow light's map covers and places the light's shadow camera around
/// it, orthographically or by the light-space perspective fit.
/// </summary>
public abstract class ShadowTracker : Behaviour
{
    protected ShadowLight? m_ShadowLight;

    protected OrthographicShadowMap.BoundsBox m_WorldBoundsBox;

    /// <summary>Adds the light's position to the box after every recomputation; the box is then recomputed every frame.</summary>
    public bool includeLightPosition;

    /// <summary>The box the last placement covered.</summary>
    public OrthographicShadowMap.BoundsBox worldBoundsBox => m_WorldBoundsBox;

    /// <summary>Binds the tracker to the light; true when it can place the light's camera.</summary>
    public virtual bool InitShadowCamera(ShadowLight shadowLight, Camera shadowCamera)
    {
        m_ShadowLight = shadowLight;
        return true;
    }

    /// <summary>Fixed placement; true when the shadow camera now holds a valid one.</summary>
    public abstract bool UpdateShadowCamera();

    /// <summary>View-dependent placement; true when the shadow camera now holds a valid one.</summary>
    public abstract bool UpdateShadowCamera(Camera viewCamera);

    protected override void OnDestroy()
    {
        if (m_ShadowLight is { } light && EngineObject.IsAlive(light))
        {
            if (ReferenceEquals(light.shadowTracker, this))
            {
                light.shadowTracker = null;
            }
            else if (ReferenceEquals(light.staticsShadowTracker, this))
            {
                light.staticsShadowTracker = null;
            }
        }

        m_ShadowLight = null;
    }

    /// <summary>Adds the light's world position to the box when asked to.</summary>
    protected void IncludeLightPosition(Transform lightTransform)
    {
        if (includeLightPosition)
        {
            m_WorldBoundsBox.Encapsulate(lightTransform.position);
        }
    }
}
