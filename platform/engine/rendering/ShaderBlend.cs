namespace Platform.Engine;

/// <summary>How a pass blends its colour into the target.</summary>
public enum ShaderBlend
{
    Off,
    Alpha,
    Additive,
    Multiply,
    Premultiplied,
}
