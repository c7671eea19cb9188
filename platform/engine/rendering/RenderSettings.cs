namespace Platform.Engine;

/// <summary>The scene's ambient light: one colour (flat) or sky, equator and ground colours (trilight).</summary>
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

    /// <summary>The current run time's settings.</summary>
    public static RenderSettings current => Runtime.Current.Rendering.settings;
}
