namespace Platform.Engine;

/// <summary>How a renderer takes light from probes.</summary>
public enum LightProbeUsage
{
    Off,
    BlendProbes,
    UseProxyVolume,
    CustomProvided,
}
