using System.Globalization;
using Orn.Portable.Datapackets;

namespace Trn.Ost.UI.Meta;

/// <summary>One received notification: when its row was made (UTC, to the second) and the notification's class.</summary>
public sealed class CheatNetworkNotificationViewModel : WithCompositeDisposable
{
    public CheatNetworkNotificationViewModel(IServerNotification log)
    {
        requestTime = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        requestId = log.GetType().FullName ?? log.GetType().Name;
    }

    public string requestTime { get; }

    public string requestId { get; }
}
