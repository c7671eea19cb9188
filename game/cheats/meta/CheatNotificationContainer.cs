using Orn.Portable.Datapackets;
using Platform.Reactive;
using Trn.Kap.Meta.Protocol;

namespace Trn.Ost.UI.Meta;

/// <summary>Every server notification the client received since it was made, in arrival order; never trimmed.</summary>
public sealed class CheatNotificationContainer : WithCompositeDisposable
{
    private readonly ReactiveCollection<IServerNotification> _notifications = new();

    public CheatNotificationContainer(IServerProtocol protocol)
    {
        protocol.ObserveServerNotification<IServerNotification>().Subscribe(_notifications.Add).AddTo(this);
    }

    public IReadOnlyReactiveCollection<IServerNotification> notifications => _notifications;
}
