/*
 * Checks how the loading model reads download progress and turns it into sizes for display. A fake
 * provider returns a preset progress and counts its reads, while the runtime is stepped by fixed
 * times to fire the model's timer. The timer reads only while something is subscribed, so a test
 * that expects numbers holds a subscription before it steps.
 */
using Game.Tests.Fixtures;
using Trn.AssetManager;
using Trn.Ost.UI.Root;
using Trn.Zun;

namespace Game.Tests.Ui.Root;

public sealed class LoadingViewModelTests : IDisposable
{
    private readonly ContentRuntime _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Progress_starts_at_zero_and_is_read_once_a_second_by_one_shared_timer()
    {
        var provider = new Provider { progress = new CollectionDownloadProgress(10, 100) };
        using var loading = new LoadingViewModel(provider);
        var seen = new List<string>();
        var downloaded = 0L;
        var total = 0L;
        using var a = loading.bytesDownloaded.Subscribe(v => downloaded = v);
        using var b = loading.bytesToDownload.Subscribe(v => total = v);
        // Each entry records the sizes known when the flag arrives, so "True 10/100" also proves
        // that both sizes were delivered before the flag.
        using var c = loading.downloading.Subscribe(v => seen.Add($"{v} {downloaded}/{total}"));
        Assert.Equal(["False 0/0"], seen);

        // Nine steps of 0.1 s make 0.9 s, short of the first read; the 0.15 s step then passes one
        // second.
        for (var i = 0; i < 9; i++)
        {
            _content.Runtime.Step(0.1f);
        }

        Assert.Equal(0, provider.reads);
        _content.Runtime.Step(0.15f);
        Assert.Equal(1, provider.reads);
        Assert.Equal(["False 0/0", "True 10/100"], seen);

        a.Dispose();
        b.Dispose();
        c.Dispose();
        // Two more seconds without a subscriber must bring no further read.
        for (var i = 0; i < 20; i++)
        {
            _content.Runtime.Step(0.1f);
        }

        Assert.Equal(1, provider.reads);
    }

    [Fact]
    public void Without_a_provider_nothing_downloads()
    {
        using var loading = new LoadingViewModel();

        Assert.Equal(0, Observed.Latest(loading.bytesToDownload));
        Assert.False(Observed.Latest(loading.downloading));
    }

    /// <summary>The sizes' unit follows the total; both sizes are in tenths of it, rounded down.</summary>
    [Theory]
    [InlineData(0, 0, "LID_LOADING_BYTES", 0, 0)]
    [InlineData(10, 1023, "LID_LOADING_BYTES", 100, 10230)]
    [InlineData(512, 1024, "LID_LOADING_KILOBYTES", 5, 10)]
    [InlineData(1_048_575, 1_048_575, "LID_LOADING_KILOBYTES", 10239, 10239)]
    [InlineData(104_857, 1_048_576, "LID_LOADING_MEGABYTES", 0, 10)]
    [InlineData(1_572_864, 13_107_200, "LID_LOADING_MEGABYTES", 15, 125)]
    public void The_sizes_are_told_in_the_unit_of_the_total(long downloaded, long total, string format, long downloadedTenths, long totalTenths)
    {
        var provider = new Provider { progress = new CollectionDownloadProgress(downloaded, total) };
        using var loading = new LoadingViewModel(provider);
        // Keeps the timer running through the step; the subscriptions made by the assertions come
        // too late for that.
        using var watch = loading.sizeFormat.Subscribe(_ => { });
        _content.Runtime.Step(1.1f);

        Assert.Equal(format, Observed.Latest(loading.sizeFormat).id);
        // Tenths are bytes * 10 / unit, rounded down: 1,572,864 * 10 / 1,048,576 = 15, while
        // 104,857 gives 0 because it is just under a tenth of a megabyte.
        Assert.Equal(downloadedTenths, Observed.Latest(loading.downloadedTenths));
        Assert.Equal(totalTenths, Observed.Latest(loading.totalTenths));
    }

    private sealed class Provider : IAssetDownloadProgressProvider
    {
        public CollectionDownloadProgress progress;
        public int reads;

        public CollectionDownloadProgress GetProgress()
        {
            reads++;
            return progress;
        }
    }
}
