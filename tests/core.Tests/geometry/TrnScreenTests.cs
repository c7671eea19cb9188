/*
 * Checks that the safe area is passed through from the engine's screen: the full width by height
 * while none has been set, then exactly the rectangle assigned.
 */
namespace Core.Tests.Geometry;

using Core.Tests.platform;
using Platform.Engine;
using Trn;

public class TrnScreenTests
{
    [Fact]
    public void The_safe_area_is_the_engines_unchanged()
    {
        using var engine = new TestRuntime();
        engine.Runtime.Screen.width = 1080;
        engine.Runtime.Screen.height = 2340;
        Assert.Equal(new Rect(0, 0, 1080, 2340), TrnScreen.SafeAreaInScreenCoordinates);

        engine.Runtime.Screen.safeArea = new Rect(0, 102, 1080, 2172);
        Assert.Equal(new Rect(0, 102, 1080, 2172), TrnScreen.SafeAreaInScreenCoordinates);
    }
}
