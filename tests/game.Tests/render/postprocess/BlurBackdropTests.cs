/*
 * Checks the blurred backdrop behind a UI graphic. While active, a BlurBackdrop is registered
 * under its Image in the runtime's canvases. DrawBackdrop copies the screen, blurs the copy and
 * draws the result back, and DrawKept repeats only that last step from the kept blur. DrawKept
 * returns false when there is no blur for the current screen size, which leaves the full
 * DrawBackdrop to do.
 */
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Postprocess;

[Collection(PostProcessScene.Collection)]
public sealed class BlurBackdropTests
{
    [Fact]
    public void While_active_it_stands_under_its_graphic_and_draws_the_screen_copied_and_blurred_back_onto_the_screen()
    {
        using var scene = new PostProcessScene();
        var canvas = SceneObject.CreateUI(scene.Runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var dim = SceneObject.CreateUI(scene.Runtime, "Dim", canvas.transform);
        // Inactive while it is put together, so the backdrop first becomes active with its image
        // and settings in place.
        dim.SetActive(false);
        var image = dim.AddComponent<Image>();
        dim.AddComponent<BlurPostEffectSettings>().blurQuality = BlurPostEffectSettings.BlurQuality.Medium;
        var backdrop = dim.AddComponent<BlurBackdrop>();
        dim.SetActive(true);

        Assert.Same(backdrop, scene.Runtime.Canvases.backdrops[image]);
        scene.Device.ClearCommands();
        // A null target selects the screen, which the backdrop is expected to read from and return
        // to.
        Graphics.SetRenderTarget(null);
        backdrop.DrawBackdrop();

        var copy = Assert.Single(scene.Device.commands.OfType<RecordedCopy>());
        Assert.True(copy.source.isScreen);
        Assert.Equal((1920, 1080), (copy.destination.width, copy.destination.height));
        var draws = scene.Device.draws.ToList();
        // Downsample, two blur pairs, then the copy back.
        Assert.Equal(6, draws.Count);
        // The first draw samples the copy, so the blur never reads the screen while drawing to it.
        Assert.Same(copy.destination, draws[0].values[Shader.PropertyToID("_MainTex")].Texture);
        Assert.True(scene.Device.commands.OfType<RecordedTarget>().Last().color.isScreen);
        // The keyword is global, and left on it would affect later draws that have nothing to do
        // with this backdrop.
        Assert.False(Shader.IsKeywordEnabled("BLUR_ENABLED"));

        dim.SetActive(false);
        Assert.Empty(scene.Runtime.Canvases.backdrops);
    }

    [Fact]
    public void The_kept_blur_is_drawn_back_without_copying_or_blurring_until_the_size_changes()
    {
        using var scene = new PostProcessScene();
        var backdrop = Dim(scene);
        Graphics.SetRenderTarget(null);
        // Nothing has been blurred yet, so there is nothing to draw back.
        Assert.False(backdrop.DrawKept());
        backdrop.DrawBackdrop();
        scene.Device.ClearCommands();

        Assert.True(backdrop.DrawKept());

        Assert.Empty(scene.Device.commands.OfType<RecordedCopy>());
        // The one draw is the copy back to the screen, without the downsample and blur passes.
        Assert.Single(scene.Device.draws);
        Assert.True(scene.Device.commands.OfType<RecordedTarget>().Last().color.isScreen);
        (scene.Runtime.Screen.width, scene.Runtime.Screen.height) = (640, 360);
        // The kept blur was made for the earlier size and is not stretched to 640 by 360.
        Assert.False(backdrop.DrawKept());
    }

    [Fact]
    public void A_screen_of_one_pixel_draws_nothing_and_the_next_size_blurs_again()
    {
        using var scene = new PostProcessScene();
        var backdrop = Dim(scene, BlurPostEffectSettings.BlurQuality.Medium);
        (scene.Runtime.Screen.width, scene.Runtime.Screen.height) = (1, 1);
        scene.Device.ClearCommands();
        Graphics.SetRenderTarget(null);

        backdrop.DrawBackdrop();
        Assert.Empty(scene.Device.draws);

        (scene.Runtime.Screen.width, scene.Runtime.Screen.height) = (640, 360);
        // The skipped call must leave no state that blocks this one: all six draws happen again.
        backdrop.DrawBackdrop();
        Assert.Equal(6, scene.Device.draws.Count());
    }

    // A dim image on a canvas with the blur backdrop and its settings.
    private static BlurBackdrop Dim(PostProcessScene scene, BlurPostEffectSettings.BlurQuality quality = BlurPostEffectSettings.BlurQuality.Low)
    {
        var canvas = SceneObject.CreateUI(scene.Runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var dim = SceneObject.CreateUI(scene.Runtime, "Dim", canvas.transform);
        dim.AddComponent<Image>();
        // Added ahead of the backdrop, which is active from the moment it is added. The quality
        // decides the number of passes, so the test that counts six draws asks for Medium.
        dim.AddComponent<BlurPostEffectSettings>().blurQuality = quality;
        return dim.AddComponent<BlurBackdrop>();
    }
}
