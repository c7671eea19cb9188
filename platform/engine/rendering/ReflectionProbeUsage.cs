namespace Platform.Engine;

/// <summary>How a renderer takes reflections from probes.</summary>
public enum ReflectionProbeUsage
{
    Off,
    BlendProbes,
    BlendProbesAndSkybox,
    Simple,
}
