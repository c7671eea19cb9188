using System.Reactive.Linq;
using System.Reactive.Subjects;
using Platform.Engine;
using Platform.Reactive;
using Trn.Kap.Meta;
using Trn.Ost.UI.Root;
using Trn.Zun;

namespace Trn.Ost;

/// <summary>Loads the meta part behind the loading screen and keeps its scope until the next load.</summary>
public sealed class RootController(
    IRenewableRootViewModel rootViewModel,
    IMetaFactoryAsync metaFactoryAsync,
    IRootExceptionProcessor rootExceptionProcessor,
    IRootMaintenanceProcessor maintenanceProcessor,
    IAssetDownloadProgressProvider assetDownloadProgressProvider,
    IRootDialogFactory dialogs) : IRootController, IDisposable
{
    private IDisposable? meta;

    /// <summary>Disposes the previous meta scope first; a maintenance exception shows its dialog, any other failure goes to the exception processor.</summary>
    public async Task LoadMeta()
    {
        using var progress = new Subject<string>();
        var shown = progress.Subscribe(_ => { }, _ => { });
        try
        {
            rootViewModel.Cleanup();
            rootViewModel.EnableUIPostEffect();
            rootViewModel.SetBackground(dialogs.CreateLoading(assetDownloadProgressProvider));
            LoadingWarmUp.Start(Runtime.Current);
            await Runtime.Current.NextFrame();
            meta?.Dispose();
            meta = null;
            meta = await metaFactoryAsync.LoadMeta(progress);
            shown.Dispose();
        }
        catch (MaintenanceException me)
        {
            maintenanceProcessor.ProcessMaintenanceException(me);
        }
        catch (Exception e)
        {
            rootExceptionProcessor.ProcessException(e, true);
        }
    }

    public void Dispose()
    {
        meta?.Dispose();
        meta = null;
    }
}
