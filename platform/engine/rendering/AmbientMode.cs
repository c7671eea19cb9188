namespace Platform.Engine;

/// <summary>Where ambient light comes from.</summary>
public enum AmbientMode
{
    Skybox,
    Trilight,
    Flat,
    Custom,
}
