using System.Reflection;

namespace Generated.IronSource;

/// <summary>The ad network's application id: a setting of the build (the MSBuild property IronSourceAdmobId), empty when the build sets none.</summary>
public static class IronSourceConsts
{
    public static readonly string ADMOB_ID =
        typeof(IronSourceConsts).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(attribute => attribute.Key == "IronSourceAdmobId")?.Value ?? "";
}
