/*
 * Checks the two strings PlatformInfo reports, the platform name and the locale, the first under a
 * simulated engine platform and the second from a parsed locale alone.
 */
using Game.Tests.Content.L10n;
using Game.Tests.Fixtures;
using Orn.Localization;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot;

public class PlatformInfoTests
{
    [Theory]
    [InlineData(RuntimePlatform.Android, "android")]
    [InlineData(RuntimePlatform.WindowsPlayer, "win")]
    [InlineData(RuntimePlatform.OSXPlayer, "mac")]
    [InlineData(RuntimePlatform.IPhonePlayer, "ios")]
    [InlineData(RuntimePlatform.LinuxPlayer, "")]
    public void The_platform_name_is_that_of_the_content_paths(RuntimePlatform platform, string name)
    {
        // PlatformInfo is handed no platform, so it depends on the runtime set up here, which must
        // exist before GetPlatform is called and stay alive during it.
        using var content = new ContentRuntime(platform: platform);

        Assert.Equal(name, new PlatformInfo(new Localization(Locales.Parse("en"), new FakeSource().With("en"))).GetPlatform());
    }

    /// <summary>
    /// The region is the part after the underscore: "zh-Hans_CN" loses "CN" but keeps the script
    /// "Hans".
    /// </summary>
    [Theory]
    [InlineData("zh-Hans_CN", "zh-Hans")]
    [InlineData("en_US", "en")]
    public void The_locale_is_the_language_with_its_script_but_not_its_region(string locale, string text)
    {
        var localization = new Localization(Locales.Parse(locale), new FakeSource().With(locale));

        Assert.Equal(text, new PlatformInfo(localization).GetLocale());
    }
}
