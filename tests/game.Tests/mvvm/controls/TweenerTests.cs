/*
 * Steps a colour tweener and a preferred-height tweener with fixed frame times and checks the
 * values they write to the component beside them. Both tests configure the tweener on an inactive
 * object and activate it afterwards, so it starts with its final settings.
 */
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Controls;

public sealed class TweenerTests
{
    [Fact]
    public void The_colour_holds_from_through_the_delay_is_halfway_midway_and_ends_at_to_disabled()
    {
        using var scene = new MvvmScene();
        var imageObject = SceneObject.CreateUI(scene.Runtime, "Image", scene.Canvas.transform);
        imageObject.SetActive(false);
        var image = imageObject.AddComponent<Image>();
        var tweener = imageObject.AddComponent<ImageColorTweener>();
        tweener.from = new Color(0f, 0f, 0f, 0f);
        tweener.to = new Color(1f, 0.5f, 0.2f, 1f);
        tweener.delay = 1f;
        tweener.time = 2f;
        imageObject.SetActive(true);

        var seen = new List<Color>();
        // Entry i is taken at (i + 1) * 0.5 seconds: entry 1 at the end of the one second delay,
        // entry 3 halfway through the two second fade, and entry 5 at its end.
        for (var i = 0; i < 6; i++)
        {
            scene.Runtime.Step(0.5f);
            seen.Add(image.color);
        }

        AssertColor(tweener.from, seen[1]);
        AssertColor(new Color(0.5f, 0.25f, 0.1f, 0.5f), seen[3]);
        AssertColor(tweener.to, seen[5]);
        Assert.False(tweener.enabled);

        // Enabling it again restarts the tween and writes the start colour at once, without a
        // step.
        tweener.enabled = true;
        AssertColor(tweener.from, image.color);
    }

    [Theory]
    // At 30 frames per second a step passes 100 and stops the tweener; at 32 one lands exactly on 100 and it keeps holding.
    [InlineData(30, 100f / 15f, false)]
    [InlineData(32, 100f / 16f, true)]
    public void The_height_moves_by_a_share_per_frame_and_ends_at_to(int framesPerSecond, float perFrame, bool stillEnabled)
    {
        using var scene = new MvvmScene();
        var elementObject = SceneObject.CreateUI(scene.Runtime, "Element", scene.Canvas.transform);
        elementObject.SetActive(false);
        var element = elementObject.AddComponent<LayoutElement>();
        var tweener = elementObject.AddComponent<PreferredHeightTweener>();
        tweener.from = 0f;
        tweener.to = 100f;
        tweener.time = 0.5f;
        elementObject.SetActive(true);

        scene.Runtime.Step(1f / framesPerSecond);
        Assert.Equal(perFrame, element.preferredHeight, 3);
        // With the step above this runs just over one second, twice the tween's time, so the
        // height has long reached its end value.
        for (var i = 0; i < framesPerSecond; i++)
        {
            scene.Runtime.Step(1f / framesPerSecond);
        }

        Assert.Equal(100f, element.preferredHeight);
        Assert.Equal(stillEnabled, tweener.enabled);
    }

    /// <summary>
    /// Compares each channel to three decimals, since interpolated floats need not match exactly.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
        Assert.Equal(expected.a, actual.a, 3);
    }
}
