using System.Reflection;

namespace Generated.PSK;

/// <summary>
/// The attribution SDK's developer key and the publisher tracker's key: settings of the build (the MSBuild
/// properties PskAppsFlyerId and PskTallyxId), never checked in; empty when the build sets none.
/// </summary>
public static class PskConsts
{
    public static readonly string APPSFLYER_ID = Setting("PskAppsFlyerId");

    public static readonly string TALLYX_ID = Setting("PskTallyxId");

    private static string Setting(string name) =>
        typeof(PskConsts).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(attribute => attribute.Key == name)?.Value ?? "";
}
