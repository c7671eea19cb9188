namespace Platform.Engine;

/// <summary>When a source's velocity is sampled; kept as a setting of the source.</summary>
public enum AudioVelocityUpdateMode
{
    Auto = 0,
    Fixed = 1,
    Dynamic = 2,
}
