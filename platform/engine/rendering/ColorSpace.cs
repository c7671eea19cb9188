namespace Platform.Engine;

/// <summary>The colour space shading happens in.</summary>
public enum ColorSpace
{
    Gamma,
    Linear,
}
