using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>A stepper value with its text and the commands that step it.</summary>
public interface ISliderViewModel
{
    IReactiveProperty<bool> cycle { get; }

    IReactiveProperty<int> maxValue { get; }

    IReactiveProperty<int> minValue { get; }

    IReactiveProperty<int> step { get; }

    IReadOnlyReactiveProperty<int> value { get; }

    IObservable<string> valueStr { get; }

    ReactiveCommand next { get; }

    ReactiveCommand prev { get; }

    void SetValue(int v);
}
