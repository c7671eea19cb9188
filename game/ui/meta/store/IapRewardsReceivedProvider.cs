/*
 * Holds a purchase's rewards back while gameplay runs, then builds the dialog and shows it through
 * the root view model. Calls are independent of each other and share only the token, so several
 * can wait at once. A cancelled wait or a failed dialog ends in the catch block, and the returned
 * task completes normally.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orn.Portable.Reference;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows a purchase's rewards dialog, blurred, once no battle runs; disposing the provider ends every waiting or open one.</summary>
public sealed class IapRewardsReceivedProvider : WithCompositeDisposable
{
    private readonly CancellationTokenSource cts = new();
    private readonly IRootViewModel rootViewModel;
    private readonly IMetaUIModel uiModel;
    private readonly IapRewardsReceivedViewModelFactoryDelegate iapRewardsReceivedViewModelFactory;

    public IapRewardsReceivedProvider(IRootViewModel rootViewModel, IMetaUIModel uiModel, IapRewardsReceivedViewModelFactoryDelegate iapRewardsReceivedViewModelFactory)
    {
        this.rootViewModel = rootViewModel;
        this.uiModel = uiModel;
        this.iapRewardsReceivedViewModelFactory = iapRewardsReceivedViewModelFactory;
        Disposable.Create(cts.Cancel).AddTo(this);
    }

    public async Task ShowIapRewardsReceived(IDictionary<EntityRefId, long> rewards, EntitySorterRef? sorterRef)
    {
        var token = cts.Token;
        try
        {
            // Tested before subscribing, so outside gameplay the dialog does not have to wait for
            // another model change.
            if (uiModel.isGameplayStarted)
            {
                await uiModel.changed.Where(_ => !uiModel.isGameplayStarted).FirstAsync().ToTask(token);
            }

            // Built only after the wait, so a call cancelled during gameplay creates no view
            // model; using disposes it once ShowDialog ends.
            using var dialog = iapRewardsReceivedViewModelFactory(rewards, sorterRef);
            await rootViewModel.ShowDialog(dialog, true, token);
        }
        catch (Exception)
        {
            // The rewards are granted already: a dialog that cannot show loses nothing.
        }
    }
}
