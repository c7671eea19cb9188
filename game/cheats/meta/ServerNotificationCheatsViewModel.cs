using Orn.RxMvvm;
using Trn.Cheats.Mvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>A cheat item listing the received server notifications, one row each, following the container.</summary>
public sealed class ServerNotificationCheatsViewModel : WithCompositeDisposable, ICheatItemViewModel
{
    public ServerNotificationCheatsViewModel(CheatNotificationContainer container)
    {
        commands = container.notifications.ToDisposableSelectionCollection(static notification => new CheatNetworkNotificationViewModel(notification))
            .AddTo(this);
    }

    public IDisposableSelectionCollectionModel<CheatNetworkNotificationViewModel> commands { get; }
}
