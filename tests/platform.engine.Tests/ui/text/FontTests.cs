/*
 * Checks that a font builds an atlas once when two threads ask for the same size together. A
 * rasteriser that blocks on a gate holds the first thread inside Rasterize while the second one
 * asks, which makes the overlap certain instead of a matter of luck.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.ui.text;

public class FontTests
{
    [Fact]
    public void Two_threads_asking_at_once_for_one_size_get_the_one_atlas_rasterised_once()
    {
        var rasterizer = new GatedRasterizer();
        var font = new Font("mono", "mono.ttf", rasterizer);
        FontAtlas? first = null;
        FontAtlas? second = null;
        var early = new Thread(() => first = font.GetAtlas(12));
        early.Start();
        // Without this wait the late thread could come first, and the calls might not overlap.
        rasterizer.Entered.Wait();
        var late = new Thread(() => second = font.GetAtlas(12));
        late.Start();
        // The late thread waits: for the font, or without it inside the rasteriser's gate.
        SpinWait.SpinUntil(() => late.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        rasterizer.Gate.Set();
        // The joins also make the values written by both threads visible to the asserts.
        early.Join();
        late.Join();

        Assert.Equal(1, rasterizer.Calls);
        Assert.NotNull(first);
        Assert.Same(first, second);
    }

    /// <summary>Rasterises once its gate opens, and tells when the first call came in.</summary>
    private sealed class GatedRasterizer : IFontRasterizer
    {
        private readonly MonospaceRasterizer _glyphs = new();
        /// <summary>
        /// Counted atomically and before the gate, so a second caller shows up even while it is
        /// blocked.
        /// </summary>
        private int _calls;

        public ManualResetEventSlim Entered { get; } = new();

        public ManualResetEventSlim Gate { get; } = new();

        public int Calls => Volatile.Read(ref _calls);

        public FontAtlas Rasterize(string fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
        {
            Interlocked.Increment(ref _calls);
            Entered.Set();
            Gate.Wait();
            return _glyphs.Rasterize(fontFile, pixelSize, codepoints);
        }
    }
}
