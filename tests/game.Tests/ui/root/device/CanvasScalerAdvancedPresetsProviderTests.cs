/*
 * Checks how the static CanvasScalerAdvancedPresetsProvider turns a screen and a presets table
 * into size units, pixels per unit and a safe area. The PresetsScene constructor writes the table
 * and resets the provider onto it, so a scene has to exist before the provider is queried.
 * Stepping frames lets the scene's scaler carry the values to the canvas, whose scale is the
 * chosen screen side in pixels divided by the units. That state is shared by the whole process,
 * which is why the class joins a collection that does not run in parallel.
 */
using Platform.Engine;
using Trn.Packages.CanvasTools;
using static Game.Tests.Ui.Root.Device.PresetsScene;

namespace Game.Tests.Ui.Root.Device;

[Collection(CanvasPresetsCollection.Name)]
public class CanvasScalerAdvancedPresetsProviderTests
{
    private const string Provider = "CanvasScalerAdvancedPresetsProvider";

    /// <summary>Counts the provider's notifications and answers them with a set change flag.</summary>
    private sealed class Recorder(List<string> log, string name, bool changes) : ICanvasScalerAdvancedPresetsProviderHandler
    {
        /// <summary>
        /// The returned flag steers the provider: true asks for another round of notifications, up
        /// to three rounds in all.
        /// </summary>
        public bool OnPresetsDataChanged()
        {
            log.Add(name);
            return changes;
        }

        public void OnPresetProviderReset()
        {
        }
    }

    /// <summary>
    /// With no table the reset inside the scene's constructor throws, and the scene keeps the
    /// exception in ResetError. The two steps after it must add nothing to the content log, and the
    /// scale comes from the fallback units: 1080 / 1080 = 1.
    /// </summary>
    [Fact]
    public void Without_a_table_a_portrait_phone_measures_its_width_in_1080_units_at_scale_1_and_the_error_comes_once()
    {
        using var scene = new PresetsScene(1080, 2400, table: null);

        scene.Step(2);

        Assert.Equal(Provider + ".Init() >> there is no one CanvasScalerAdvancedPresetsData in the Resources", scene.ResetError?.Message);
        Assert.Equal((1080f, 100f), (CanvasScalerAdvancedPresetsProvider.GetSizeUnits(), CanvasScalerAdvancedPresetsProvider.GetPixelsPerUnit()));
        Assert.Equal(1080f, CanvasScalerAdvancedPresetsProvider.SelectWidthOrHeight(new(1080, 2400)));
        Assert.Equal((1f, 100f), (scene.Canvas.scaleFactor, scene.Canvas.referencePixelsPerUnit));
        Assert.Empty(scene.Content.Log);
    }

    public static TheoryData<string, string> LoadingErrors => new()
    {
        { "two", ".Init() >> there is more than one CanvasScalerAdvancedPresetsData in the Resources" },
        { "empty", ".SetPresetsDataImpl() >> presetsData.presets cannot be null or empty" },
    };

    [Theory]
    [MemberData(nameof(LoadingErrors))]
    public void A_table_that_cannot_be_used_fails_once_and_the_fallback_values_serve(string content, string error)
    {
        // The constructor's own reset already fails here for want of a table. The bad content is
        // written afterwards, so the explicit Reset below is the one that reads it.
        using var scene = new PresetsScene(2400, 1080, table: null);
        if (content == "two")
        {
            // Both lists are empty, yet the expected error is about the number of tables, so the
            // count is checked before the contents. The second table lies in a subfolder and still
            // has to be found.
            scene.Content.Write("PresetsA.json", """{"$type": "CanvasScalerAdvancedPresetsData", "presets": []}""");
            scene.Content.Write("Ui/PresetsB.json", """{"$type": "CanvasScalerAdvancedPresetsData", "presets": []}""");
        }
        else
        {
            scene.Content.Write("CanvasScalerAdvancedPresets.json", """{"sizeReference": "width", "presets": []}""");
        }

        var raised = Assert.Throws<PresetsDataException>(CanvasScalerAdvancedPresetsProvider.Reset);
        scene.Step(2);

        Assert.Equal(Provider + error, raised.Message);
        Assert.Equal(1f, scene.Canvas.scaleFactor);
        Assert.Equal(1080f, CanvasScalerAdvancedPresetsProvider.SelectWidthOrHeight(new(2400, 1080)));
        Assert.Empty(scene.Content.Log);
        var missing = Assert.Throws<PresetsDataException>(() => CanvasScalerAdvancedPresetsProvider.SetPresetsData(null));
        Assert.Equal(Provider + ".SetPresetsDataImpl() >> presetsData cannot be null", missing.Message);
    }

    /// <summary>
    /// A preset listing the current orientation beats an earlier one that does not; with no match,
    /// or two, the table's order decides. The second row also shows that PortraitUpsideDown does
    /// not count as Portrait.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait, "second", 900)]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeRight, "first", 800)]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.Portrait, ScreenOrientation.Portrait, "first", 800)]
    public void Of_two_presets_for_the_model_the_one_for_the_current_orientation_wins_else_the_first(
        ScreenOrientation screen, ScreenOrientation first, ScreenOrientation second, string chosen, float units)
    {
        // The size preset comes first and offers 500 units, so a model match has to outrank it.
        // The model in capitals must still match the device's "Test Phone", so case is ignored.
        var table = Table(
            SizeReferences.minSide, SizePreset(2, 4, 500, 50), ModelPreset("first", 800, 100, [first]),
            ModelPreset("second", 900, 120, [second], model: "TEST PHONE"));
        using var scene = new PresetsScene(screen == ScreenOrientation.Portrait ? 1080 : 2400, screen == ScreenOrientation.Portrait ? 2400 : 1080, table);

        scene.Step();

        Assert.True(CanvasScalerAdvancedPresetsProvider.GetIsPresetFounded());
        Assert.Equal(units, CanvasScalerAdvancedPresetsProvider.GetSizeUnits());
        Assert.Contains("Is forced preset: True (" + chosen + ")", CanvasScalerAdvancedPresetsProvider.GetInfoString());
        Assert.Equal(1080f / units, scene.Canvas.scaleFactor, 5);
    }

    [Fact]
    public void A_model_presets_safe_area_replaces_the_devices_unless_it_is_all_zero()
    {
        var margins = new Rect(0.05f, 0, 0.9f, 1);
        using (new PresetsScene(2400, 1080, Table(SizeReferences.height, ModelPreset("notch", 1080, 100, [ScreenOrientation.LandscapeLeft], margins))))
        {
            Assert.Equal(margins, CanvasScalerAdvancedPresetsProvider.GetSafeAreaRect());
        }

        // This preset's rectangle stays all zero, so the device's pixels are used, divided by the
        // screen size: 120 / 2400 = 0.05 and 2160 / 2400 = 0.9.
        using (new PresetsScene(2400, 1080, Table(SizeReferences.height, ModelPreset("plain", 1080, 100, [])), safeArea: new Rect(120, 0, 2160, 1080)))
        {
            Assert.Equal(new Rect(0.05f, 0, 0.9f, 1), CanvasScalerAdvancedPresetsProvider.GetSafeAreaRect());
        }
    }

    /// <summary>
    /// Inches are pixels / dpi: 1000 / 200 = 5 lies halfway between the presets at 4 and 6, giving
    /// 800 + 0.5 * 400 = 1000 units and 100 + 0.5 * 100 = 150 pixels per unit. Widths of 3 and 7
    /// inches take the nearest end preset unchanged. With a dpi of 0 the expected 1000 units again
    /// mean 5 inches, so the 1500 pixels are measured at 300 dpi.
    /// </summary>
    [Theory]
    [InlineData(200, 1000, 1000, 150)]
    [InlineData(200, 600, 800, 100)]
    [InlineData(200, 800, 800, 100)]
    [InlineData(200, 1200, 1200, 200)]
    [InlineData(200, 1400, 1200, 200)]
    [InlineData(0, 1500, 1000, 150)]
    public void Size_presets_interpolate_between_neighbours_and_clamp_to_the_ends(float dpi, int width, float units, float pixelsPerUnit)
    {
        var table = Table(SizeReferences.width, SizePreset(6, 3, 1200, 200), SizePreset(4, 2, 800, 100));
        using var scene = new PresetsScene(width, 400, table, dpi: dpi);

        Assert.False(CanvasScalerAdvancedPresetsProvider.GetIsPresetFounded());
        Assert.Equal((units, pixelsPerUnit), (CanvasScalerAdvancedPresetsProvider.GetSizeUnits(), CanvasScalerAdvancedPresetsProvider.GetPixelsPerUnit()));
    }

    [Fact]
    public void An_aspect_limitation_widens_the_units_of_a_narrow_screen_and_disabling_the_scaler_restores_the_canvas()
    {
        var table = Table(SizeReferences.height, SizePreset(4, 3, 1080, 100));
        // The screen is 4:3, narrower than 16:9, so the 1080 units grow by (16 / 9) / (4 / 3) = 4
        // / 3 to 1440, and the scale becomes 1080 / 1440 = 0.75.
        table.aspectRatioLimitation = new Vector2Int(16, 9);
        using var scene = new PresetsScene(1440, 1080, table);

        scene.Step();

        Assert.Equal(1440f, CanvasScalerAdvancedPresetsProvider.GetSizeUnits());
        Assert.Equal(0.75f, scene.Canvas.scaleFactor);
        scene.Scaler.enabled = false;
        Assert.Equal((1f, 100f), (scene.Canvas.scaleFactor, scene.Canvas.referencePixelsPerUnit));
    }

    [Fact]
    public void Evaluation_runs_once_per_frame_after_a_change_or_a_regained_focus_and_a_change_reporting_handler_gets_at_most_three_calls()
    {
        using var scene = new PresetsScene(1080, 2400, Table(SizeReferences.minSide, SizePreset(3, 6, 1080, 100)));
        var log = new List<string>();
        scene.Step();
        using var first = CanvasScalerAdvancedPresetsProvider.Subscribe(new Recorder(log, "keeps changing", changes: true));
        using var second = CanvasScalerAdvancedPresetsProvider.Subscribe(new Recorder(log, "quiet", changes: false));

        // The screen is unchanged and this frame has already been stepped, so neither a forced
        // update nor the next step may reach a handler.
        CanvasScalerAdvancedPresetsProvider.Update(forced: true);
        scene.Step();
        Assert.Empty(log);

        scene.Runtime.Screen.width = 2400;
        scene.Runtime.Screen.height = 1080;
        scene.Step();
        // The first handler reports a change in each round, so both are called again, in order of
        // subscription, until the third round ends it.
        Assert.Equal(["keeps changing", "quiet", "keeps changing", "quiet", "keeps changing", "quiet"], log);

        log.Clear();
        // Regaining focus triggers an evaluation although the screen is the same. Six entries over
        // both steps are one capped series, so the two steps bring one evaluation, not two.
        scene.Runtime.Application.SetFocus(false);
        scene.Step();
        scene.Runtime.Application.SetFocus(true);
        scene.Step();
        Assert.Equal(6, log.Count);

        log.Clear();
        // Disposing the subscription removes its handler. The one left reports no change, so the
        // new safe area costs a single call.
        first.Dispose();
        scene.Runtime.Screen.safeArea = new Rect(0, 0, 2300, 1080);
        scene.Step();
        Assert.Equal(["quiet"], log);
    }

    [Theory]
    [InlineData(1280, 720, 720, 1)]
    [InlineData(1920, 1080, 840, 1080f / 840)]
    [InlineData(960, 720, 960, 0.75f)]
    public void The_shipped_table_keeps_a_desktop_window_at_its_reference_size(int width, int height, float units, float scale)
    {
        using var scene = new PresetsScene(width, height, table: null, model: "Desktop", dpi: 96, content: Fixtures.ContentRuntime.ShippedContent);

        scene.Step();

        Assert.Null(scene.ResetError);
        Assert.Equal(units, CanvasScalerAdvancedPresetsProvider.GetSizeUnits(), 3);
        Assert.Equal(scale, scene.Canvas.scaleFactor, 4);
    }

    [Fact]
    public void The_info_string_gives_fourteen_lines_of_the_evaluation()
    {
        // At 400 dpi the screen is 1080 / 400 = 2.7 by 2400 / 400 = 6 inches. The device's area
        // turns relative as 100 / 2400 = 0.041667 and 2200 / 2400 = 0.916667, while the used area
        // is the preset's own.
        var table = Table(SizeReferences.width, ModelPreset("Notched", 900, 120, [ScreenOrientation.Portrait], new Rect(0.05f, 0, 0.9f, 1)));
        using var scene = new PresetsScene(1080, 2400, table, safeArea: new Rect(0, 100, 1080, 2200));

        var lines = CanvasScalerAdvancedPresetsProvider.GetInfoString().Split(Environment.NewLine);

        Assert.Equal(
            [
                "Device model: Test Phone",
                "Screen size: 1080 x 2400",
                "Sceen orientation: Portrait",
                "Screen dpi: 400",
                "Screen size inch: 2.7 x 6",
                "Used screen dpi: 400",
                "Used screen size inch: 2.7 x 6",
                "Taken size inch: 2.7",
                "Used size units: 900",
                "Device safe area abs: (0, 100, 1080, 2200)",
                "Device safe area rel: (0, 0.041667, 1, 0.916667)",
                "Used safe area rel: (0.05, 0, 0.9, 1)",
                "Is forced preset: True (Notched)",
                "Used PPU: 120",
            ],
            lines);
    }
}
