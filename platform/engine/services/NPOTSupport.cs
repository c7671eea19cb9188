namespace Platform.Engine;

/// <summary>How far the graphics device supports textures whose sides are not powers of two.</summary>
public enum NPOTSupport
{
    None = 0,
    Restricted = 1,
    Full = 2,
}
