using System.Globalization;

namespace Trn.Kap.Meta.Protocol;

/// <summary>The default region and every region the platform knows.</summary>
public static class SystemRegion
{
    public static readonly CultureInfo defaultRegion = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The platform's specific and installed cultures.</summary>
    public static readonly CultureInfo[] allRegions = CultureInfo.GetCultures(CultureTypes.SpecificCultures | CultureTypes.InstalledWin32Cultures);
}
