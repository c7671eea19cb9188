/*
 * Checks the warm-up that runs during loading: font atlases made and uploaded ahead of use, and
 * the renderer's first frame copy readied. LoadingWarmUp.Start is called on the main thread's
 * context, after which StepUntil steps frames until the recording device or renderer has seen the
 * expected work. The recorders keep calls in order, so the tests can check what was done and also
 * when.
 */
using Game.Tests.Fixtures;
using Game.Tests.Ui.Root.Effects;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot;

public sealed class LoadingWarmUpTests : IDisposable
{
    private readonly ContentRuntime _content = new();
    private readonly RecordingRasterizer _rasterizer = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_default_fonts_atlases_are_made_at_the_templates_text_sizes_on_the_ui_scale_one_a_frame_and_sent_to_the_device()
    {
        _content.Write("ui/Labels.template", """
            {"name": "Labels", "components": [{"type": "Text", "fields": {"text": "a", "fontSize": 20}}], "children": [
              {"name": "Small", "components": [{"type": "Text", "fields": {"text": "b", "fontSize": 12.5}}]},
              {"name": "Same", "components": [{"type": "Text", "fields": {"text": "c", "fontSize": 20}}]}
            ]}
            """);
        // A template that cannot be parsed lies among the good ones; the sizes must still be
        // collected and the log must hold no line about the warm-up.
        _content.Write("ui/Broken.template", "{ not a template");
        var font = new Font("blocks", "blocks.ttf", _rasterizer);
        _content.Runtime.Fonts.defaultFont = font;
        var device = new RecordingRenderDevice();
        _content.Runtime.Rendering.device = device;
        // The canvas scale turns font sizes into pixel sizes: 12.5 × 2 = 25 and 20 × 2 = 40. Size
        // 20 occurs twice in the template but gives one atlas.
        SceneObject.CreateUI(_content.Runtime, "Canvas").AddComponent<Canvas>().scaleFactor = 2f;

        MainThreadCall.Run(_content.Runtime, () =>
        {
            LoadingWarmUp.Start(_content.Runtime);
            return 0;
        });
        var frames = StepUntil(() => device.uploadedTextures.Count == 2);

        Assert.Equal([25, 40], _rasterizer.Sizes);
        Assert.Equal([font.GetAtlas(25).texture, font.GetAtlas(40).texture], device.uploadedTextures);
        // Two atlases, each made in one frame and sent in another, need at least four frames.
        Assert.True(frames >= 4, "each atlas is made and sent in frames of its own");
        Assert.DoesNotContain(_content.Log, line => line.Contains("warm-up", StringComparison.Ordinal));
    }

    [Fact]
    public void The_renderer_readies_its_first_frame_copy_once_with_the_main_threads_steps_not_in_the_frame_after_the_start()
    {
        var renderer = new RecordingRenderer();
        _content.Runtime.Renderer = renderer;

        MainThreadCall.Run(_content.Runtime, () =>
        {
            LoadingWarmUp.Start(_content.Runtime);
            return 0;
        });
        // No frame has been stepped yet, so the start itself must neither ready nor render.
        Assert.Empty(renderer.Calls);
        // Waiting for a render as the last call makes sure that an entry follows "ready", which
        // the index ready + 1 below relies on.
        StepUntil(() => renderer.Calls.Contains("ready") && renderer.Calls[^1] == "render");

        // The frame after the start runs the start's next step: the copy, tens of milliseconds, would hold it up.
        var ready = renderer.Calls.IndexOf("ready");
        // An index above zero means that at least one frame was rendered before the copy was
        // readied.
        Assert.True(ready > 0, "the frame after the start draws without readying the copy");
        Assert.Single(renderer.Calls, call => call == "ready");
        Assert.Equal("render", renderer.Calls[ready + 1]);
    }

    private sealed class RecordingRenderer : IFrameRenderer
    {
        public List<string> Calls { get; } = [];

        public void Render(Runtime runtime) => Calls.Add("render");

        public void Ready() => Calls.Add("ready");
    }

    // The warm-up reads on a worker thread first: frames go on until it has handed its work to the main thread.
    private int StepUntil(Func<bool> done)
    {
        // The limit ends a warm-up that does not finish: with a sleep of at least a millisecond
        // after each frame, that takes some 20 seconds or more. The count starts at 1, so the
        // result is the number of frames stepped.
        for (var frame = 1; frame <= 20_000; frame++)
        {
            MainThreadCall.Run(_content.Runtime, () =>
            {
                _content.Runtime.Step(1f / 60f);
                return 0;
            });
            if (done())
            {
                return frame;
            }

            // Gives the worker thread real time to read, since stepping frames alone could use up
            // the limit before it is done.
            Thread.Sleep(1);
        }

        throw new TimeoutException("The warm-up never made the atlases");
    }

    /// <summary>
    /// Notes each requested pixel size and leaves the drawing to the block font, so repeated
    /// requests for one size would show up in Sizes.
    /// </summary>
    private sealed class RecordingRasterizer : IFontRasterizer
    {
        private readonly BlockFont _blocks = new();

        public List<int> Sizes { get; } = [];

        public FontAtlas Rasterize(string fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
        {
            Sizes.Add(pixelSize);
            return _blocks.Rasterize(fontFile, pixelSize, codepoints);
        }
    }
}
