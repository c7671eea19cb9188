namespace Platform.Engine;

/// <summary>
/// The scene's ambient light (one colour, flat, or sky, equator and ground colours, trilight) and its fog: the default lit
/// shader mixes the fog colour in by the distance from the camera.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The ambient of scenes that set none: what primitives have always been lit with.</summary>
    public static readonly Color DefaultAmbient = new(0.45f, 0.45f, 0.45f, 1f);

    public AmbientMode ambientMode { get; set; } = AmbientMode.Flat;

    /// <summary>The flat ambient colour (the equator colour's alias in trilight mode, as the original engine keeps them).</summary>
    public Color ambientLight { get; set; } = DefaultAmbient;

    public Color ambientSkyColor { get; set; } = DefaultAmbient;

    public Color ambientEquatorColor { get; set; } = DefaultAmbient;

    public Color ambientGroundColor { get; set; } = DefaultAmbient;

    /// <summary>Whether the lit shader draws fog.</summary>
    public bool fog { get; set; }

    public FogMode fogMode { get; set; } = FogMode.ExponentialSquared;

    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The density of the exponential modes.</summary>
    public float fogDensity { get; set; } = 0.01f;

    /// <summary>The distance where linear fog starts.</summary>
    public float fogStartDistance { get; set; }

    /// <summary>The distance where linear fog is full.</summary>
    public float fogEndDistance { get; set; } = 300f;

    /// <summary>The current run time's settings.</summary>
    public static RenderSettings current => Runtime.Current.Rendering.settings;
}
