using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>The root's debug layer: a text shown while the local debug setting is on, refreshed every second.</summary>
public sealed class DebugViewModel : WithCompositeDisposable
{
    public const double UPDATE_INTERVAL_SEC = 1.0;

    public DebugViewModel(ILocalClientPersistentSettings settings)
    {
        toggle = new ReactiveCommand().AddTo(this);
        buttonEnabled = settings.DebugDisplayEnabled;
        var scheduler = new MainThreadScheduler(Runtime.Current).AddTo(this);
        // Each tick and each change of the setting (which also gives its value at once) rebuilds the text.
        toggleText = Observable.Interval(TimeSpan.FromSeconds(UPDATE_INTERVAL_SEC), scheduler).Select(static _ => Unit.Default)
            .Merge(settings.DebugDisplayEnabled.Select(static _ => Unit.Default))
            .Select(_ => settings.DebugDisplayEnabled.Value ? string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", 0, 0) : string.Empty);
    }

    /// <summary>Does nothing.</summary>
    [ViewBindable]
    public ReactiveCommand toggle { get; }

    [ViewBindable]
    public IObservable<string> toggleText { get; }

    [ViewBindable]
    public IObservable<bool> buttonEnabled { get; }
}
