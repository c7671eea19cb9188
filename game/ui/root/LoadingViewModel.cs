using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.AssetManager;
using Trn.Zun;

namespace Trn.Ost.UI.Root;

/// <summary>
/// The loading screen's download progress: the provider is read once a second on the main thread, from (0, 0) on,
/// by one timer shared by the three outputs while any of them is watched.
/// </summary>
public class LoadingViewModel : WithCompositeDisposable
{
    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    /// <summary>Constant values: nothing downloaded, nothing to download.</summary>
    public LoadingViewModel()
    {
        (bytesDownloaded, bytesToDownload, downloading, progress) = Outputs(Observable.Return(default(CollectionDownloadProgress)));
    }

    public LoadingViewModel(IAssetDownloadProgressProvider assetDownloadProgressProvider)
    {
        var scheduler = new MainThreadScheduler(Runtime.Current).AddTo(this);
        (bytesDownloaded, bytesToDownload, downloading, progress) = Outputs(Observable.Interval(PollInterval, scheduler)
            .Select(_ => assetDownloadProgressProvider.GetProgress())
            .StartWith(default(CollectionDownloadProgress))
            .Replay(1)
            .RefCount());
    }

    private static (IObservable<long>, IObservable<long>, IObservable<bool>, IObservable<float>) Outputs(IObservable<CollectionDownloadProgress> progress)
    {
        var bytesToDownload = progress.Select(static p => p.bytesToDownload);
        return (progress.Select(static p => p.bytesDownloaded), bytesToDownload, bytesToDownload.Select(static total => total > 0),
            progress.Select(static p => p.bytesToDownload > 0 ? Math.Clamp((float)p.bytesDownloaded / p.bytesToDownload, 0f, 1f) : 0f));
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
}
