/*
 * Checks OnScreenLog as a component in a test runtime: it buffers records that arrive from several
 * threads, raises an event when its visibility changes, and turns a window rectangle given in
 * screen fractions into pixels.
 */
using Platform.Engine;
using Trn.Diagnostics;

namespace Core.Tests.logging;

public sealed class OnScreenLogTests : IDisposable
{
    private readonly EngineTestRuntime _engine = new();
    private readonly OnScreenLog _log;

    public OnScreenLogTests()
    {
        // The component is created through a scene object, which needs the runtime; the field
        // initialiser has made that by now.
        _log = new SceneObject(_engine.Runtime, "log").AddComponent<OnScreenLog>();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public async Task RecordsFromSeveralThreadsAreAllKeptInArrivalOrder()
    {
        var writers = Enumerable.Range(0, 4).Select(thread => Task.Run(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                _log.Handle("L", LogLevel.Info, "m", $"{thread}:{i}", null, null, null, -1, null);
            }
        }));
        await Task.WhenAll(writers);

        var records = _log.bufferedRecords;
        Assert.Equal(2000, records.Count);
        foreach (var thread in Enumerable.Range(0, 4))
        {
            // Threads may interleave in any way, so only the order within each thread can be
            // checked. The colon ends the thread number in the prefix.
            var own = records.Select(record => record.formattedString!).Where(text => text.StartsWith($"{thread}:")).ToList();
            Assert.Equal(Enumerable.Range(0, 500).Select(i => $"{thread}:{i}"), own);
        }
    }

    [Fact]
    public void VisibilityEventIsRaisedOnlyOnChange()
    {
        var seen = new List<bool>();
        _log.OnVisibilityChanged += (sender, visible) =>
        {
            Assert.Same(_log, sender);
            seen.Add(visible);
        };

        // The log starts hidden, so this sets the value it already has and raises nothing.
        _log.Visible = false;
        _log.Visible = true;
        _log.Visible = true;
        _log.Visible = false;

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void RectanglesInScreenFractionsBecomePixels()
    {
        _engine.Runtime.Screen.width = 1000;
        _engine.Runtime.Screen.height = 500;

        // With a screen of 1000 by 500, the top edge at 0.7 becomes 350 and the height of 0.3
        // becomes 150, across the full width.
        Assert.Equal(new Rect(0f, 350f, 1000f, 150f), _log.CalcAbsoluteRect(_log.windowRect));
    }
}
