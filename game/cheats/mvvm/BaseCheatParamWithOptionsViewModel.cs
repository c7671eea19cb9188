/*
 * Keeps a list of pickable values beside the parameter's text. Picking an index writes that item
 * to value, which the base class converts to text, validates and stores. When the items change,
 * _itemsChanged rebuilds the option ids and moves the selection to the current value. Text set by
 * other means does not move the selection.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Trn.Ost;

namespace Trn.Cheats.Mvvm;

/// <summary>A text editor that also offers values to pick: the declared options, else the default options.</summary>
public class BaseCheatParamWithOptionsViewModel : BaseCheatParamViewModel
{
    private readonly BehaviorSubject<Unit> _itemsChanged = new(Unit.Default);
    private readonly List<object?> _customItems;
    private List<object?> _defaultItems = new();

    public BaseCheatParamWithOptionsViewModel(ICheatCommand command, int paramIndex, ICheatTypeConverter typeConverter, ICheatPrefs prefs)
        : base(command, paramIndex, typeConverter, prefs)
    {
        _itemsChanged.AddTo(this);
        _customItems = param.options.ToList();
        options = _itemsChanged.Select(_ => items.Select(ToOption).ToArray())
            .ToDisposableSelectionCollection(static id => id, (Func<LocalizedStringId, bool>?)null).AddTo(this);
        // Must precede the _itemsChanged subscription below, which replays at once and sets the
        // index this handler listens to. The range check drops -1, used for no selection.
        options.selectionIndex.Where(index => index >= 0 && index < items.Count).Subscribe(index => value = items[index]).AddTo(this);
        hasOptions = options.ObserveCollectionChanged().Select(_ => options.Count > 0);
        _itemsChanged.Subscribe(_ => options.selectionIndex.Value = PositionOfValue()).AddTo(this);
    }

    [ViewBindable]
    public IObservable<bool> hasOptions { get; }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<LocalizedStringId> options { get; }

    private List<object?> items => _customItems.Count > 0 ? _customItems : _defaultItems;

    /// <summary>Offers these values when the parameter declares none.</summary>
    public void SetDefaultOptions<T>(IEnumerable<T> values)
    {
        // Values are boxed, so T must be the declared type itself: the converter unboxes exactly,
        // and a boxed int never equals a boxed long.
        _defaultItems = values.Select(static v => (object?)v).ToList();
        _itemsChanged.OnNext(Unit.Default);
    }

    private LocalizedStringId ToOption(object? item) => new(typeConverter.ConvertToString(param.type, item), string.Empty);

    // An invalid text has no value to find; it counts as not among the items.
    private int PositionOfValue()
    {
        // Validity is tested first because reading value throws on invalid text. With items 10,
        // 20, 30, value 20 gives 1 and value 25 falls back to 0; with no items the result is -1.
        var position = isValid.Value ? items.IndexOf(value) : -1;
        return position >= 0 ? position : items.Count > 0 ? 0 : -1;
    }
}
