namespace Platform.Engine;

/// <summary>Whether a renderer casts shadows.</summary>
public enum ShadowCastingMode
{
    Off,
    On,
    TwoSided,
    ShadowsOnly,
}
