/*
 * Checks the about popup's hidden corner taps and the licence popup's text. Each test first makes
 * a BareRuntime current, which supplies the platform and version, and then creates the view model
 * and observes its output.
 */
using Platform.Engine;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Settings;

public sealed class AboutPopupViewModelTests
{
    /// <summary>
    /// A broken attempt can still begin the next one. In "210332103301" the sixth tap is wrong but
    /// counts as the first tap of a new code, which the rest completes, giving one opening. Two
    /// codes back to back give two.
    /// </summary>
    [Theory]
    [InlineData("2103301", 1)]
    [InlineData("22103301", 1)]
    [InlineData("21033012103301", 2)]
    [InlineData("210330", 0)]
    [InlineData("2103321033", 0)]
    [InlineData("21033221033", 0)]
    [InlineData("210332103301", 1)]
    [InlineData("3210330", 0)]
    [InlineData("32103301", 1)]
    public void Corner_taps_open_the_page_once_per_full_access_code(string taps, int openings)
    {
        using var runtime = new BareRuntime();
        var opened = 0;
        using var about = new AboutPopupViewModel(_ => opened++);
        // The position in the array is the digit used in the tap strings, so reordering it changes
        // the meaning of every case.
        var corners = new[] { about.secretLU, about.secretLD, about.secretRU, about.secretRD };

        foreach (var tap in taps)
        {
            corners[tap - '0'].Execute();
        }

        Assert.Equal(openings, opened);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "LID_LICENCE_CONTENT_ANDROID")]
    [InlineData(RuntimePlatform.LinuxPlayer, "LID_LICENCE_CONTENT_IOS")]
    public void The_licence_of_the_platform_gets_both_versions(RuntimePlatform platform, string key)
    {
        using var runtime = new BareRuntime(platform, "1.4.2");
        var texts = new Dictionary<string, string>
        {
            ["LID_LICENCE_CONTENT_ANDROID"] = "Android {version} on {engineVersion}",
            ["LID_LICENCE_CONTENT_IOS"] = "Other {version} on {engineVersion}, {version}",
        };
        using var licence = new LicensePopupViewModel(new Game.Tests.Meta.ValueUpgrade.TableLocalization(texts));
        var shown = new List<string>();
        using var watch = licence.content.Subscribe(shown.Add);

        var expected = texts[key].Replace("{version}", "1.4.2", StringComparison.Ordinal).Replace("{engineVersion}", Application.engineVersion, StringComparison.Ordinal);
        Assert.Equal([expected], shown);
        // Guards the test's own expectation: a placeholder left unreplaced here would otherwise go
        // unnoticed.
        Assert.DoesNotContain("{", expected, StringComparison.Ordinal);
    }
}
