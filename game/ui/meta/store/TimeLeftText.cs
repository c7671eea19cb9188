using System.Reactive;
using System.Reactive.Linq;
using Orn.Localization;
using Platform.Reactive;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Countdown texts of store items and offers: a per-frame pulse that changes once a wall-clock second, and the long
/// time-left text, formatted only when the clamped time left has changed.
/// </summary>
public static class TimeLeftText
{
    /// <summary>1, 2, 3, 4, 1, ... from the time context's current second, read every frame; repeats removed.</summary>
    public static IReadOnlyReactiveProperty<int> Pulse(ITimeContext time, WithCompositeDisposable owner) =>
        Hold(FrameStreams.EveryUpdate().Select(_ => PulseNow(time)), 0, owner);

    public static int PulseNow(ITimeContext time) => time.utcTime.Second % 4 + 1;

    /// <summary>The long text of the time left on each signal; a negative time left shows as zero.</summary>
    public static IReadOnlyReactiveProperty<string> Text(
        IObservable<Unit> changed, IObservable<int> pulse, Func<TimeSpan> timeLeft, ILocalization localization, WithCompositeDisposable owner)
    {
        var refresh = changed.Merge(pulse.Select(static _ => Unit.Default));
        var left = Hold(refresh.Select(_ => Clamp(timeLeft())), TimeSpan.MinValue, owner);
        return Hold(left.Where(static value => value != TimeSpan.MinValue).Select(value => TextFormatUtils.FormatTimeLeftLong(value, localization)), string.Empty, owner);
    }

    public static TimeSpan Clamp(TimeSpan left) => left < TimeSpan.Zero ? TimeSpan.Zero : left;

    /// <summary>A property following the source, owned by the owner with its subscription.</summary>
    public static IReadOnlyReactiveProperty<T> Hold<T>(IObservable<T> source, T initial, WithCompositeDisposable owner)
    {
        var property = new ReactiveProperty<T>(initial).AddTo(owner);
        source.Subscribe(value => property.Value = value).AddTo(owner);
        return property.ToReadOnly();
    }
}
