/*
 * Holds the ambient and reflection values that Image3D picks from an instance, by the name of the
 * object the component sits on, and hands to its base class. The setters only store the value and
 * notify nobody.
 */
using Platform.Engine;

namespace Trn.Ost;

/// <summary>The ambient light and reflection cubemap of a 3D preview's environment.</summary>
public sealed class EnvironmentLightSettings : Component
{
    /// <summary>
    /// An untouched component gives flat ambient light in mid grey; the sky, equator and ground
    /// colours start out white.
    /// </summary>
    private AmbientMode _ambientMode = AmbientMode.Flat;
    private Color _ambientColor = new(0.5f, 0.5f, 0.5f, 1f);
    private Color _ambientSkyColor = Color.white;
    private Color _ambientEquatorColor = Color.white;
    private Color _ambientGroundColor = Color.white;
    /// <summary>
    /// Null until a cubemap is assigned.
    /// </summary>
    private Texture? _reflectionProbe;

    public AmbientMode ambientMode
    {
        get => _ambientMode;
        set => _ambientMode = value;
    }

    public Color ambientColor
    {
        get => _ambientColor;
        set => _ambientColor = value;
    }

    public Color ambientSkyColor
    {
        get => _ambientSkyColor;
        set => _ambientSkyColor = value;
    }

    public Color ambientEquatorColor
    {
        get => _ambientEquatorColor;
        set => _ambientEquatorColor = value;
    }

    public Color ambientGroundColor
    {
        get => _ambientGroundColor;
        set => _ambientGroundColor = value;
    }

    public Texture? reflectionProbe
    {
        get => _reflectionProbe;
        set => _reflectionProbe = value;
    }
}
