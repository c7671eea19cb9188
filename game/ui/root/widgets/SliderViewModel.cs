/*
 * Holds an int that is stepped, set directly and kept within a range that may change while in use.
 * Every request, whether from SetValue or from the next and prev commands, goes through the _value
 * subject, is combined with the current settings and passes Normalise before it reaches the public
 * value. The text and the commands' availability are derived from that value and the range.
 * FromArray uses the same machinery over list indices.
 */
using System.Globalization;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Platform.Reactive;
using Trn.RxuEx;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// A stepper over ints: requests are wrapped to the other end when <see cref="cycle"/> is on, then clamped to the range;
/// the text is empty while the range holds one value.
/// </summary>
public sealed class SliderViewModel : WithCompositeDisposable, ISliderViewModel
{
    /// <summary>
    /// Carries raw requests, which may lie outside the range.
    /// </summary>
    private readonly Subject<int> _value = new();

    private SliderViewModel(int initialValue, int min, int max, int stepSize, Func<int, string>? formatter, bool wrap)
    {
        _value.AddTo(this);
        step = new ReactiveProperty<int>(stepSize).AddTo(this);
        minValue = new ReactiveProperty<int>(min).AddTo(this);
        maxValue = new ReactiveProperty<int>(max).AddTo(this);
        cycle = new ReactiveProperty<bool>(wrap).AddTo(this);
        var normalised = new ReactiveProperty<int>(Normalise(initialValue, wrap, min, max)).AddTo(this);
        value = normalised.ToReadOnly();
        // The last request is normalised again when a setting changes, not the last result: a
        // request for 12 with a maximum of 10 gives 10, and raising the maximum to 20 then gives
        // 12. StartWith lets the combination fire before any request is made.
        _value.StartWith(initialValue)
            .CombineLatest(cycle, minValue, maxValue, step, static (v, c, lo, hi, _) => Normalise(v, c, lo, hi))
            .Subscribe(normalised.SetValueAndForceNotify)
            .AddTo(this);
        var format = formatter ?? (static v => v.ToString(CultureInfo.InvariantCulture));
        valueStr = value.CombineLatest(minValue, maxValue, (v, lo, hi) => lo == hi ? "" : format(v));
        // Without cycling a whole step must fit: at 8 with step 3 and maximum 10, next is off
        // although 2 remain.
        next = new ReactiveCommand(cycle.Or(value.CombineLatest(step, maxValue, static (v, s, hi) => v + s <= hi))).AddTo(this);
        prev = new ReactiveCommand(cycle.Or(value.CombineLatest(step, minValue, static (v, s, lo) => v - s >= lo))).AddTo(this);
        next.Subscribe(_ => SetValue(value.Value + step.Value)).AddTo(this);
        prev.Subscribe(_ => SetValue(value.Value - step.Value)).AddTo(this);
    }

    public IReactiveProperty<bool> cycle { get; }

    public IReactiveProperty<int> maxValue { get; }

    public IReactiveProperty<int> minValue { get; }

    public IReactiveProperty<int> step { get; }

    public IReadOnlyReactiveProperty<int> value { get; }

    public IObservable<string> valueStr { get; }

    public ReactiveCommand next { get; }

    public ReactiveCommand prev { get; }

    /// <summary>A slider over ints; without a formatter the value is written in decimal.</summary>
    public static SliderViewModel FromValues(int initialValue, int minValue, int maxValue, int step, Func<int, string>? formatter = null, bool cycle = false) =>
        new(initialValue, minValue, maxValue, step, formatter, cycle);

    /// <summary>A slider over the indices of a non-empty list; <paramref name="value"/> streams the selected items.</summary>
    public static SliderViewModel FromArray<T>(IReadOnlyList<T> arr, out IObservable<T> value, Func<T, string>? formatter = null, T? selectedValue = default,
        bool cycle = false)
    {
        if (arr.Count == 0)
        {
            throw new ArgumentException("A slider over a list needs at least one item", nameof(arr));
        }

        // The first match wins. With no match −1 goes to Normalise, which yields the first index,
        // or the last one when cycling.
        var index = -1;
        for (var i = 0; i < arr.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(arr[i], selectedValue))
            {
                index = i;
                break;
            }
        }

        // Left null without a formatter, so the text is then the index in decimal and not the
        // item.
        Func<int, string>? text = formatter is null ? null : i => formatter(arr[i]);
        var slider = new SliderViewModel(index, 0, arr.Count - 1, 1, text, cycle);
        // The list is read at each change, so it must keep its items for as long as the slider is
        // used.
        value = slider.value.Select(i => arr[i]);
        return slider;
    }

    public void SetValue(int v) => _value.OnNext(v);

    private static int Normalise(int requested, bool cycle, int min, int max)
    {
        if (cycle)
        {
            // Wrapping lands on the opposite end and does not carry the remainder: 9 + 3 in the
            // range 0 to 10 gives 0, not 1.
            requested = requested < min ? max : requested > max ? min : requested;
        }

        // Math.Clamp throws when the minimum exceeds the maximum; the inner Max avoids that, and
        // such a range yields the minimum.
        return Math.Clamp(requested, min, Math.Max(min, max));
    }
}
