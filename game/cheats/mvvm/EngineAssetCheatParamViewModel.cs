/*
 * Lets the user pick an engine asset from a parameter's declared options, shown by asset name. The
 * selection index drives the value: a subscription copies the option at that index into the value
 * property, and the constructor's last step sets the first index.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>An engine-asset parameter: picked from the declared options, never stored; always valid.</summary>
public sealed class EngineAssetCheatParamViewModel : WithCompositeDisposable, ICheatCommandParamViewModel
{
    private readonly ReactiveProperty<bool> _isValid = new(true);
    private readonly ReactiveProperty<object?> _engineAssetValue = new(null);

    public EngineAssetCheatParamViewModel(ICheatCommandParam param)
    {
        this.param = param;
        _isValid.AddTo(this);
        _engineAssetValue.AddTo(this);
        var items = param.options;
        options = items.ToDisposableSelectionCollection(static item => new LocalizedStringId(item is null ? string.Empty : EngineAssetTypes.NameOf(item), string.Empty))
            .AddTo(this);
        // Subscribed before the initial index is set below, so that the first pick reaches the
        // value. An index of -1 is ignored and leaves the value as it was.
        options.selectionIndex.Where(index => index >= 0 && index < items.Count).Subscribe(index => _engineAssetValue.Value = items[index]).AddTo(this);
        hasOptions = options.ObserveCollectionChanged().Select(_ => options.Count > 0);
        var position = items.ToList().IndexOf(_engineAssetValue.Value);
        // The value is still null here, so position is found only if null is itself an option.
        // Otherwise options [a, b] give index 0 and an empty list gives -1.
        options.selectionIndex.Value = position >= 0 ? position : items.Count > 0 ? 0 : -1;
    }

    public ICheatCommandParam param { get; }

    [ViewBindable]
    public string paramName => param.name;

    [ViewBindable]
    public IReadOnlyReactiveProperty<object?> engineAssetValue => _engineAssetValue;

    public object? value => _engineAssetValue.Value;

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isValid => _isValid;

    [ViewBindable]
    public IDisposableSelectionCollectionModel<LocalizedStringId> options { get; }

    [ViewBindable]
    public IObservable<bool> hasOptions { get; }
}
