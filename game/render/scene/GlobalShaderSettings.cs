/*
 * Setters store a value, compare it with a last-seen copy and raise a bit in m_Dirty; LateUpdate
 * turns each raised bit into one shader global and clears it. The light's direction is the
 * exception: while a live transform is set, its rotation is read and compared on each late update.
 * OnEnable has to run first, because it looks up the property ids, aligns the last-seen copies
 * with the current values and raises every publishing bit. The colours go out already multiplied
 * by their intensities, so an intensity change can raise a colour bit too.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// Publishes an ambient colour, one directional light's colour and direction and four intensity factors as shader
/// globals for the game's own shaders, with "GLOBAL_SHADER_SETTINGS" enabled while it is active; once a frame, late,
/// only what changed.
/// </summary>
public sealed class GlobalShaderSettings : Behaviour
{
    /// <summary>
    /// The low four bits are pending publishes and add up to All (1 + 2 + 4 + 8 = 15).
    /// HaveDirectionalLightTransform lies outside All because it is a lasting state, which
    /// publishing must not clear.
    /// </summary>
    [Flags]
    public enum Dirty
    {
        Intensities = 1,
        AmbientLightColor = 2,
        DirectionalLightColor0 = 4,
        DirectionalLightDir0 = 8,
        All = 15,
        HaveDirectionalLightTransform = 16,
    }

    public const float MAX_AMBIENT_INTENSITY = 2.0f;
    public const float MAX_LIGHTPROBE_INTENSITY = 1.0f;
    public const float MAX_DIRECTIONAL_DIFFUSE_INTENSITY = 2.0f;
    public const float MAX_DIRECTIONAL_SPECULAR_INTENSITY = 1.0f;
    public const string GLOBAL_SHADER_SETTINGS_KEYWORD = "GLOBAL_SHADER_SETTINGS";

    private static int GLOBAL_INTENSITIES_ID;
    private static int AMBIENT_LIGHT_COLOR_ID;
    private static int DIRECTIONAL_LIGHT_DIR_0_ID;
    private static int DIRECTIONAL_LIGHT_COLOR_0_ID;

    private Transform? m_DirectionalLightTransform0;
    private Color m_AmbientLightColor = new(0.2f, 0.2f, 0.2f, 1f);
    private Color m_DirectionalLightColor0 = Color.white;
    private float m_AmbientLightIntensity = 1f;
    private float m_LightprobeIntensity = 1f;
    private float m_DirectionalLightDiffuseIntensity0 = 1f;
    private float m_DirectionalLightSpecularIntensity0 = 1f;
    /// <summary>
    /// Holds the factors in the order the global carries them: X ambient, Y light probe, Z diffuse,
    /// W specular. LateUpdate sends this copy and not the separate fields, so each setter must keep
    /// its component in step.
    /// </summary>
    private Vector4 m_LastIntensities;
    private Color m_LastAmbientLightColor = Color.clear;
    private Transform? m_LastDirectionaLightTransform0;
    private Color m_LastDirectionaLightColor0 = Color.clear;
    private Vector4 m_LastDirectionaLightDir0;
    private Dirty m_Dirty = Dirty.All;

    /// <summary>The transform whose orientation gives the light's direction.</summary>
    public Transform? directionalLightTransform0
    {
        get => m_DirectionalLightTransform0;
        set
        {
            m_DirectionalLightTransform0 = value;
            // Compared by reference, so assigning the same transform again raises nothing; a
            // change in its rotation is picked up in LateUpdate.
            if (ReferenceEquals(value, m_LastDirectionaLightTransform0))
            {
                return;
            }

            m_LastDirectionaLightTransform0 = value;
            // For null this bit is what makes LateUpdate return to the default direction, as there
            // is no rotation left to compare.
            m_Dirty |= Dirty.DirectionalLightDir0;
            m_Dirty = value is null ? m_Dirty & ~Dirty.HaveDirectionalLightTransform : m_Dirty | Dirty.HaveDirectionalLightTransform;
        }
    }

    public Color ambientLightColor
    {
        get => m_AmbientLightColor;
        set
        {
            m_AmbientLightColor = value;
            // The field takes the value even when no difference is reported, so a later publish
            // caused by the intensity still uses the newest colour.
            if (ShaderColors.Differ(value, m_LastAmbientLightColor))
            {
                m_LastAmbientLightColor = value;
                m_Dirty |= Dirty.AmbientLightColor;
            }
        }
    }

    public Color directionalLightColor
    {
        get => m_DirectionalLightColor0;
        set
        {
            m_DirectionalLightColor0 = value;
            if (ShaderColors.Differ(value, m_LastDirectionaLightColor0))
            {
                m_LastDirectionaLightColor0 = value;
                m_Dirty |= Dirty.DirectionalLightColor0;
            }
        }
    }

    public float ambientLightIntensity
    {
        get => m_AmbientLightIntensity;
        set
        {
            m_AmbientLightIntensity = Math.Clamp(value, 0f, MAX_AMBIENT_INTENSITY);
            // The comparison follows the clamp: 3 is held at 2, and setting 3 again raises
            // nothing.
            if (m_AmbientLightIntensity != m_LastIntensities.X)
            {
                m_LastIntensities.X = m_AmbientLightIntensity;
                // The published ambient colour contains this factor, so both globals go stale
                // together.
                m_Dirty |= Dirty.Intensities | Dirty.AmbientLightColor;
            }
        }
    }

    public float lightprobeIntensity
    {
        get => m_LightprobeIntensity;
        set
        {
            m_LightprobeIntensity = Math.Clamp(value, 0f, MAX_LIGHTPROBE_INTENSITY);
            if (m_LightprobeIntensity != m_LastIntensities.Y)
            {
                m_LastIntensities.Y = m_LightprobeIntensity;
                m_Dirty |= Dirty.Intensities;
            }
        }
    }

    public float directionalLightDiffuseIntensity0
    {
        get => m_DirectionalLightDiffuseIntensity0;
        set
        {
            m_DirectionalLightDiffuseIntensity0 = Math.Clamp(value, 0f, MAX_DIRECTIONAL_DIFFUSE_INTENSITY);
            if (m_DirectionalLightDiffuseIntensity0 != m_LastIntensities.Z)
            {
                m_LastIntensities.Z = m_DirectionalLightDiffuseIntensity0;
                m_Dirty |= Dirty.Intensities | Dirty.DirectionalLightColor0;
            }
        }
    }

    public float directionalLightSpecularIntensity0
    {
        get => m_DirectionalLightSpecularIntensity0;
        set
        {
            m_DirectionalLightSpecularIntensity0 = Math.Clamp(value, 0f, MAX_DIRECTIONAL_SPECULAR_INTENSITY);
            if (m_DirectionalLightSpecularIntensity0 != m_LastIntensities.W)
            {
                m_LastIntensities.W = m_DirectionalLightSpecularIntensity0;
                // No colour bit is needed, since the specular factor is published only in the
                // intensities vector.
                m_Dirty |= Dirty.Intensities;
            }
        }
    }

    /// <summary>What the next late update publishes.</summary>
    public Dirty dirty => m_Dirty;

    protected override void OnEnable()
    {
        // The ids are static and shared by all instances; the first one being 0 stands for all
        // four not yet looked up.
        if (GLOBAL_INTENSITIES_ID == 0)
        {
            GLOBAL_INTENSITIES_ID = Shader.PropertyToID("_GlobalIntensities");
            AMBIENT_LIGHT_COLOR_ID = Shader.PropertyToID("_AmbientLightColor");
            DIRECTIONAL_LIGHT_DIR_0_ID = Shader.PropertyToID("_DirectionalLightDir0");
            DIRECTIONAL_LIGHT_COLOR_0_ID = Shader.PropertyToID("_DirectionalLightColor0");
        }

        m_LastDirectionaLightTransform0 = m_DirectionalLightTransform0;
        m_LastIntensities = new Vector4(m_AmbientLightIntensity, m_LightprobeIntensity, m_DirectionalLightDiffuseIntensity0, m_DirectionalLightSpecularIntensity0);
        m_LastAmbientLightColor = m_AmbientLightColor;
        m_LastDirectionaLightColor0 = m_DirectionalLightColor0;
        m_LastDirectionaLightDir0 = new Vector4(0f, 1f, 0f, 0f);
        // Raising All sends every global on the next late update, even those whose values did not
        // change.
        m_Dirty = Dirty.All | (m_DirectionalLightTransform0 is null ? 0 : Dirty.HaveDirectionalLightTransform);
        Shader.EnableKeyword(GLOBAL_SHADER_SETTINGS_KEYWORD);
    }

    protected override void LateUpdate()
    {
        if ((m_Dirty & Dirty.HaveDirectionalLightTransform) != 0 && EngineObject.IsAlive(m_DirectionalLightTransform0))
        {
            // Towards the light: the negated forward axis of the rotation.
            var q = m_DirectionalLightTransform0!.rotation;
            // For a unit quaternion turned 90 degrees about X, (0.707, 0, 0, 0.707), forward is
            // (0, -1, 0) and this gives (0, 1, 0): a light shining down yields up.
            var d = new Vector3(-2f * (q.X * q.Z + q.W * q.Y), -2f * (q.Y * q.Z - q.W * q.X), -(1f - 2f * (q.X * q.X + q.Y * q.Y)));
            if (d.X != m_LastDirectionaLightDir0.X || d.Y != m_LastDirectionaLightDir0.Y || d.Z != m_LastDirectionaLightDir0.Z)
            {
                m_LastDirectionaLightDir0 = new Vector4(d, 0f);
                m_Dirty |= Dirty.DirectionalLightDir0;
            }
        }
        else if ((m_Dirty & Dirty.DirectionalLightDir0) != 0)
        {
            // Reached with a null or dead transform, but only while the direction bit is set;
            // otherwise the last published direction stays.
            m_LastDirectionaLightDir0 = new Vector4(0f, 1f, 0f, 0f);
        }

        if (Take(Dirty.DirectionalLightDir0))
        {
            Shader.SetGlobalVector(DIRECTIONAL_LIGHT_DIR_0_ID, m_LastDirectionaLightDir0);
        }

        if (Take(Dirty.AmbientLightColor))
        {
            var (c, i) = (m_AmbientLightColor, m_AmbientLightIntensity);
            // The fourth component is the intensity but at least 1: an intensity of 0.5 gives 1,
            // and 2 gives 2.
            Shader.SetGlobalVector(AMBIENT_LIGHT_COLOR_ID, new Vector4(c.r * i, c.g * i, c.b * i, MathF.Max(i, 1f)));
        }

        if (Take(Dirty.DirectionalLightColor0))
        {
            var (c, i) = (m_DirectionalLightColor0, m_DirectionalLightDiffuseIntensity0);
            // Unlike the ambient colour, alpha is scaled by the intensity as well.
            Shader.SetGlobalVector(DIRECTIONAL_LIGHT_COLOR_0_ID, new Vector4(c.r * i, c.g * i, c.b * i, c.a * i));
        }

        if (Take(Dirty.Intensities))
        {
            Shader.SetGlobalVector(GLOBAL_INTENSITIES_ID, m_LastIntensities);
        }
    }

    /// <summary>
    /// Only the keyword is switched off; the four globals keep their last values.
    /// </summary>
    protected override void OnDisable() => Shader.DisableKeyword(GLOBAL_SHADER_SETTINGS_KEYWORD);


    /// <summary>
    /// Tests and clears in one step, so each raised bit leads to one publish. It expects a single
    /// publishing bit and leaves the others untouched.
    /// </summary>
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
