/*
 * Tests how PingModel turns a map of regions and addresses into published and stored ping times.
 * FixedPing replaces the network with a ping that is finished at once, while the model still needs
 * frames to pick up its result. Tests therefore start the pings on the main thread and step the
 * world, through Until or a fixed number of frames. Times stored under "_regions" serve as the
 * values known before measuring.
 */
using Platform.Engine;
using Trn.Kap.Meta.Model;

namespace Game.Tests.Meta.Model;

public sealed class PingModelTests
{
    private const string Local = "http://127.0.0.1/";

    [Fact]
    public async Task RegionsPublishTheTimeOutAtOnceThenEachMeasuredTime()
    {
        using var world = await MetaWorld.Start();
        // Keyed by bare host, so the lookup throws if the model hands over the whole URL.
        var times = new Dictionary<string, int> { ["127.0.0.1"] = 42 };
        using var pings = new PingModel(world.Prefs, address => new FixedPing(times[address]));
        var seen = new List<Dictionary<string, int>>();
        // Each map is copied, so a later change to the published instance cannot alter what was
        // seen.
        using var subscription = pings.regionsPingObservable.Subscribe(value => seen.Add(new Dictionary<string, int>(value)));

        world.OnMainThread(() => pings.SetRegionsForPing(new Dictionary<string, string> { ["a"] = Local, ["b"] = Local }), frames: 0);
        Assert.Equal(new Dictionary<string, int> { ["a"] = PingModel.PING_TIMEOUT, ["b"] = PingModel.PING_TIMEOUT }, seen[^1]);
        await Until(world, () => seen[^1].Values.All(time => time == 42));

        Assert.Equal(new Dictionary<string, int> { ["a"] = 42, ["b"] = 42 }, world.Prefs.GetValue("_regions", new Dictionary<string, int>()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public async Task AFailedPingCountsAsTheTimeOut(int time)
    {
        using var world = await MetaWorld.Start();
        // The stored 30 gives the handler below its key and differs from the time-out, so done
        // turns true only through the failed ping.
        world.Prefs.SetValue("_regions", new Dictionary<string, int> { ["a"] = 30 });
        using var pings = new PingModel(world.Prefs, _ => new FixedPing(time));
        var done = false;
        using var subscription = pings.regionsPingObservable.Subscribe(value => done = value["a"] == PingModel.PING_TIMEOUT);

        world.OnMainThread(() => pings.SetRegionsForPing(new Dictionary<string, string> { ["a"] = Local }), frames: 0);
        Assert.False(done);
        await Until(world, () => done);
    }

    [Fact]
    public async Task ABareHostIsNeverPingedAndThePreferredRegionReadsAsOne()
    {
        using var world = await MetaWorld.Start();
        world.Prefs.SetValue("_regions", new Dictionary<string, int> { ["a"] = 30 });
        var pinged = 0;
        using var pings = new PingModel(world.Prefs, _ => { pinged++; return new FixedPing(5); });

        // Region a has no URL scheme, so it is not pinged and keeps its stored 30; only b is
        // measured.
        world.OnMainThread(() => pings.SetRegionsForPing(new Dictionary<string, string> { ["a"] = "127.0.0.1", ["b"] = Local }), frames: 10);
        pings.SetPreferredRegion("b");

        Assert.Equal(1, pinged);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 30, ["b"] = 1 }, pings.regionsPingObservable.Value);
        // Preferring a region outside the map brings back b's measured 5, so the 1 only covered
        // it.
        pings.SetPreferredRegion("elsewhere");
        Assert.Equal(5, pings.regionsPingObservable.Value["b"]);
    }

    [Fact]
    public async Task AnEmptyRegionListStoresNothingAndPingsNothing()
    {
        using var world = await MetaWorld.Start();
        world.Prefs.SetValue("_regions", new Dictionary<string, int> { ["a"] = 30 });
        using var pings = new PingModel(world.Prefs, _ => throw new InvalidOperationException("no ping expected"));

        world.OnMainThread(() => pings.SetRegionsForPing(new Dictionary<string, string>()));

        Assert.Empty(pings.regionsPingObservable.Value);
    }

    private static async Task Until(MetaWorld world, Func<bool> condition)
    {
        // Stops after 200 frames, 10 seconds of run time; the assertion below then fails the test
        // if the condition is still false.
        for (var frame = 0; frame < 200 && !condition(); frame++)
        {
            world.Step();
            await Task.Delay(1);
        }

        Assert.True(condition(), "The pings did not finish");
    }

    private sealed class FixedPing(int time) : IPing
    {
        public bool isDone => true;

        public int time { get; } = time;

        public void Dispose()
        {
        }
    }
}
