using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// Drives the engine's fog from the scene, plus a linear fog of its own whose colour comes from a gradient texture and
/// whose amount grows with distance and falls with height ("FOG_LINEAR_GRADIENT"); publishes only what changed, once a
/// frame, late.
/// </summary>
public sealed class FogShaderSettings : Behaviour
{
    public enum Mode
    {
        Off = 0,
        Linear = 1,
        Exponential = 2,
        ExponentialSquared = 3,

        /// <summary>The low byte is the engine's linear mode.</summary>
        LinearGradient = 256 + 1,
    }

    [Flags]
    public enum Dirty
    {
        FogColor = 1,
        FogMode = 2,
        FogDensity = 4,
        FogRange = 8,
        FogGradient = 16,
        FogGradientParams = 32,
        All = 63,
        HaveFogGradientTexture = 256,
    }

    public const string FOG_LINEAR_GRADIENT_KEYWORD = "FOG_LINEAR_GRADIENT";

    private static int FOG_GRADIENT_ID;
    private static int FOG_GRADIENT_PARAMS_ID;

    private Color m_Color = new(0.5f, 0.5f, 0.5f, 1f);
    private Texture? m_Gradient;
    private Mode m_Mode = Mode.ExponentialSquared;
    private float m_Density = 0.01f;
    private float m_RangeStart;
    private float m_RangeEnd = 300f;
    private float m_VRangeStart;
    private float m_VRangeEnd = 100f;
    private Dirty m_Dirty = Dirty.All;

    // The engine's fog before this component drove it: the run time keeps one set of render settings, not one per
    // scene, so a scene's fog ends with the component that brought it.
    private (bool On, FogMode Mode, Color Color, float Density, float Start, float End) m_EngineFogBefore;

    public Color fogColor
    {
        get => m_Color;
        set
        {
            m_Color = value;
            m_Dirty |= Dirty.FogColor;
        }
    }

    public Texture? gradient
    {
        get => m_Gradient;
        set
        {
            m_Gradient = value;
            m_Dirty |= Dirty.FogGradient;
        }
    }

    public Mode mode
    {
        get => m_Mode;
        set
        {
            m_Mode = value;
            m_Dirty |= Dirty.FogMode;
        }
    }

    public float density
    {
        get => m_Density;
        set
        {
            m_Density = value;
            m_Dirty |= Dirty.FogDensity;
        }
    }

    public float rangeStart
    {
        get => m_RangeStart;
        set
        {
            m_RangeStart = value;
            m_Dirty |= Dirty.FogRange | Dirty.FogGradientParams;
        }
    }

    public float rangeEnd
    {
        get => m_RangeEnd;
        set
        {
            m_RangeEnd = value;
            m_Dirty |= Dirty.FogRange | Dirty.FogGradientParams;
        }
    }

    /// <summary>The height where the gradient fog is full.</summary>
    public float vRangeStart
    {
        get => m_VRangeStart;
        set
        {
            m_VRangeStart = value;
            m_Dirty |= Dirty.FogGradientParams;
        }
    }

    /// <summary>The height where the gradient fog has gone.</summary>
    public float vRangeEnd
    {
        get => m_VRangeEnd;
        set
        {
            m_VRangeEnd = value;
            m_Dirty |= Dirty.FogGradientParams;
        }
    }

    /// <summary>What the next late update publishes.</summary>
    public Dirty dirty => m_Dirty;

    protected override void OnEnable()
    {
        if (FOG_GRADIENT_ID == 0)
        {
            FOG_GRADIENT_ID = Shader.PropertyToID("_FogGradient");
            FOG_GRADIENT_PARAMS_ID = Shader.PropertyToID("_FogGradientParams");
        }

        var settings = RenderSettings.current;
        m_EngineFogBefore = (settings.fog, settings.fogMode, settings.fogColor, settings.fogDensity, settings.fogStartDistance, settings.fogEndDistance);
        m_Dirty = (m_Dirty & Dirty.HaveFogGradientTexture) | Dirty.All;
    }

    protected override void LateUpdate()
    {
        var settings = RenderSettings.current;
        if (Take(Dirty.FogGradient))
        {
            Shader.SetGlobalTexture(FOG_GRADIENT_ID, m_Gradient);
            m_Dirty = m_Gradient is null ? m_Dirty & ~Dirty.HaveFogGradientTexture : m_Dirty | Dirty.HaveFogGradientTexture;
        }

        if (Take(Dirty.FogColor))
        {
            settings.fogColor = m_Color;
        }

        if (Take(Dirty.FogMode))
        {
            settings.fog = m_Mode != Mode.Off;
            if (m_Mode != Mode.Off)
            {
                settings.fogMode = (FogMode)((int)m_Mode & 0xFF);
            }

            if (m_Mode == Mode.LinearGradient)
            {
                Shader.EnableKeyword(FOG_LINEAR_GRADIENT_KEYWORD);
            }
            else
            {
                Shader.DisableKeyword(FOG_LINEAR_GRADIENT_KEYWORD);
            }
        }

        if (Take(Dirty.FogDensity))
        {
            settings.fogDensity = m_Density;
        }

        if (Take(Dirty.FogRange))
        {
            settings.fogStartDistance = m_RangeStart;
            settings.fogEndDistance = m_RangeEnd;
        }

        // Outside the gradient mode the parameters wait for it.
        if (m_Mode == Mode.LinearGradient && Take(Dirty.FogGradientParams))
        {
            var a = MathF.Abs(m_RangeStart - m_RangeEnd) > 1e-4f ? 1f / (m_RangeStart - m_RangeEnd) : 0f;
            var b = MathF.Abs(m_VRangeEnd - m_VRangeStart) > 1e-4f ? 1f / (m_VRangeEnd - m_VRangeStart) : 0f;
            Shader.SetGlobalVector(FOG_GRADIENT_PARAMS_ID, new Vector4(-a, m_RangeStart * a, -b, m_VRangeEnd * b));
        }
    }

    protected override void OnDisable()
    {
        Shader.DisableKeyword(FOG_LINEAR_GRADIENT_KEYWORD);
        var settings = RenderSettings.current;
        (settings.fog, settings.fogMode, settings.fogColor, settings.fogDensity, settings.fogStartDistance, settings.fogEndDistance) = m_EngineFogBefore;
    }

    private bool Take(Dirty flag)
    {
        if ((m_Dirty & flag) == 0)
        {
            return false;
        }

        m_Dirty &= ~flag;
        return true;
    }
}
