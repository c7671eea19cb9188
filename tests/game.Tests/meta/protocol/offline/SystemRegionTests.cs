/*
 * Checks that SystemRegion defaults to en-US, lists that culture and lists no neutral ones.
 */
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Protocol.Offline;

public class SystemRegionTests
{
    [Fact]
    public void TheDefaultIsUsEnglishAmongTheSpecificCulturesOfThePlatform()
    {
        Assert.Equal("en-US", SystemRegion.defaultRegion.Name);
        Assert.Contains(SystemRegion.allRegions, culture => culture.Name == "en-US");
        // The culture's name is the failure message, so a failure tells which entry is neutral.
        Assert.All(SystemRegion.allRegions, culture => Assert.False(culture.IsNeutralCulture, culture.Name));
    }
}
