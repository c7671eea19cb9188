using System.Reflection;

namespace Trn.Kap.Meta.Performance;

/// <summary>
/// The telemetry endpoints: settings of the build (the MSBuild properties FrametimeEndpoint, FpsMemSpyStoreEndpoint and
/// FpsMemSpyLookupEndpoint), empty when the build sets none; an empty address posts nothing.
/// </summary>
public static class TelemetrySettings
{
    public static readonly string FrametimeEndpoint = Setting("FrametimeEndpoint");

    public static readonly string FpsMemSpyStoreEndpoint = Setting("FpsMemSpyStoreEndpoint");

    public static readonly string FpsMemSpyLookupEndpoint = Setting("FpsMemSpyLookupEndpoint");

    private static string Setting(string name) =>
        typeof(TelemetrySettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(attribute => attribute.Key == name)?.Value ?? "";
}
