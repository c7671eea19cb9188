/*
 * Checks the screen, display and quality level values and the listing of data assets by type.
 * Settings go in mostly through a fresh run time and are read back through static members such as
 * Screen and Display, so each test makes its run time before it reads them.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Services;

public class ScreenDisplaysTests
{
    /// <summary>
    /// A square screen is not wider than tall, so 800 by 800 counts as portrait.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, ScreenOrientation.LandscapeLeft)]
    [InlineData(1080, 2400, ScreenOrientation.Portrait)]
    [InlineData(800, 800, ScreenOrientation.Portrait)]
    public void A_screen_wider_than_tall_is_landscape_left_else_portrait(int width, int height, ScreenOrientation expected)
    {
        using var test = new TestRuntime();
        test.Runtime.Screen.width = width;
        test.Runtime.Screen.height = height;

        Assert.Equal(expected, Screen.currentOrientation);
    }

    [Fact]
    public void The_main_display_renders_at_the_screen_size_and_further_monitors_at_their_own()
    {
        using var test = new TestRuntime();
        test.Runtime.Screen.width = 1000;
        test.Runtime.Screen.height = 700;
        Assert.Equal((1000, 700, 1000, 700), (Display.main.systemWidth, Display.main.systemHeight, Display.main.renderingWidth, Display.main.renderingHeight));

        test.Runtime.Screen.SetDisplays(2560, 1440, [(1920, 1080)]);

        Assert.Equal(2, Display.displays.Count);
        // The main display now reports the monitor's 2560 as its system width but goes on
        // rendering at the screen's 1000.
        Assert.Equal((2560, 1000, true), (Display.main.systemWidth, Display.main.renderingWidth, Display.main.active));
        var second = Display.displays[1];
        Assert.Equal((1920, 1080, false), (second.renderingWidth, second.renderingHeight, second.active));
    }

    [Fact]
    public void Levels_clamp_into_the_names_and_resources_list_the_data_assets_that_name_their_type()
    {
        using var test = new TestRuntime();
        // `$type` may give the short name or the full one, where `+` joins a nested type to its
        // outer type. The asset of another type and the file whose root is an array are passed
        // over without an error.
        ContentFiles.Write(test.Runtime, "a.json", """{"$type": "Probe", "value": 1}""");
        ContentFiles.Write(test.Runtime, "sub/b.asset", """{"$type": "Platform.Engine.Tests.Services.ScreenDisplaysTests+Probe", "value": 2}""");
        ContentFiles.Write(test.Runtime, "c.json", """{"$type": "Other", "value": 3}""");
        ContentFiles.Write(test.Runtime, "d.json", "[1, 2]");

        QualityLevels.SetQualityLevel(99);

        Assert.Equal(QualityLevels.names.Count - 1, QualityLevels.GetQualityLevel());
        Assert.Equal([1, 2], Platform.Engine.Resources.LoadAll<Probe>("").Select(p => p.value));
    }

    public sealed class Probe
    {
        public int value;
    }
}
