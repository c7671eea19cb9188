using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.AssetManager;
using Trn.Zun;

namespace Trn.Ost.UI.Root;

/// <summary>
/// The loading screen's download progress: the provider is read once a second on the main thread, from (0, 0) on,
/// by one timer shared by the outputs while any of them is watched.
/// </summary>
public class LoadingViewModel : WithCompositeDisposable
{
    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    public static readonly LocalizedStringId LID_LOADING_BYTES = new("LID_LOADING_BYTES", string.Empty);
    public static readonly LocalizedStringId LID_LOADING_KILOBYTES = new("LID_LOADING_KILOBYTES", string.Empty);
    public static readonly LocalizedStringId LID_LOADING_MEGABYTES = new("LID_LOADING_MEGABYTES", string.Empty);

    private const long Kilobyte = 1024;
    private const long Megabyte = Kilobyte * Kilobyte;

    /// <summary>Constant values: nothing downloaded, nothing to download.</summary>
    public LoadingViewModel()
        : this(Observable.Return(default(CollectionDownloadProgress)))
    {
    }

    public LoadingViewModel(IAssetDownloadProgressProvider assetDownloadProgressProvider)
        : this(Poll(assetDownloadProgressProvider, out var scheduler)) => scheduler.AddTo(this);

    private LoadingViewModel(IObservable<CollectionDownloadProgress> progress)
    {
        bytesDownloaded = progress.Select(static p => p.bytesDownloaded);
        bytesToDownload = progress.Select(static p => p.bytesToDownload);
        downloading = bytesToDownload.Select(static total => total > 0);
        this.progress = progress.Select(static p => p.bytesToDownload > 0 ? Math.Clamp((float)p.bytesDownloaded / p.bytesToDownload, 0f, 1f) : 0f);
        sizeFormat = bytesToDownload.Select(static total => SizeUnit(total).format);
        downloadedTenths = progress.Select(static p => Tenths(p.bytesDownloaded, p.bytesToDownload));
        totalTenths = bytesToDownload.Select(static total => Tenths(total, total));
    }

    [ViewBindable]
    public IObservable<long> bytesDownloaded { get; }

    [ViewBindable]
    public IObservable<long> bytesToDownload { get; }

    [ViewBindable]
    public IObservable<bool> downloading { get; }

    /// <summary>The downloaded share, 0 to 1, for the progress bar; 0 while nothing is to download.</summary>
    [ViewBindable]
    public IObservable<float> progress { get; }

    /// <summary>The text of the sizes in the unit that suits the total: bytes below a kilobyte, kilobytes below a megabyte, else megabytes.</summary>
    [ViewBindable]
    public IObservable<LocalizedStringId> sizeFormat { get; }

    /// <summary>The downloaded size in tenths of the total's unit, rounded down, so that each language writes its own decimal mark.</summary>
    [ViewBindable]
    public IObservable<long> downloadedTenths { get; }

    /// <summary>The total size in tenths of its unit, rounded down.</summary>
    [ViewBindable]
    public IObservable<long> totalTenths { get; }

    private static IObservable<CollectionDownloadProgress> Poll(IAssetDownloadProgressProvider provider, out MainThreadScheduler scheduler)
    {
        scheduler = new MainThreadScheduler(Runtime.Current);
        return Observable.Interval(PollInterval, scheduler)
            .Select(_ => provider.GetProgress())
            .StartWith(default(CollectionDownloadProgress))
            .Replay(1)
            .RefCount();
    }

    private static (LocalizedStringId format, long size) SizeUnit(long total) => total switch
    {
        < Kilobyte => (LID_LOADING_BYTES, 1),
        < Megabyte => (LID_LOADING_KILOBYTES, Kilobyte),
        _ => (LID_LOADING_MEGABYTES, Megabyte),
    };

    private static long Tenths(long bytes, long total) => (long)(Math.Max(bytes, 0) * 10m / SizeUnit(total).size);
}
