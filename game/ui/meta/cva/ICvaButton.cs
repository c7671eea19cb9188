using Platform.Reactive;
using Trn.Kap.Meta.Model;

namespace Trn.Ost.UI.Meta;

/// <summary>A rewarded-video button: its status and text, the command that starts the video and the two ends of watching.</summary>
public interface ICvaButton
{
    IObservable<int> cvaStatus { get; }

    IObservable<string> cvaButtonText { get; }

    ReactiveCommand cvaActivate { get; }

    ReactiveCommand startWatch { get; }

    ReactiveCommand<CvaButtonResult> endWatch { get; }
}
