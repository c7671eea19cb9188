using System.Reactive;
using Trn.Ost.UI.Meta;

namespace Trn.Kap.Analytics;

/// <summary>What the heartbeat follows of the meta UI model: its change stream and the selected bottom tab. The meta UI model implements it.</summary>
public interface IBottomTabSelection
{
    /// <summary>Fires once on subscription, then after every change of the model.</summary>
    IObservable<Unit> changed { get; }

    MainMenuTab selectedBottomTab { get; }
}
