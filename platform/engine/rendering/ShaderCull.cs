namespace Platform.Engine;

/// <summary>Which faces a pass leaves out; front faces wind clockwise as the camera sees them.</summary>
public enum ShaderCull
{
    Back,
    Front,
    Off,
}
