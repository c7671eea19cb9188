using Platform.Engine;
using Platform.Reactive;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>An amount of some item as the screens show it: icon, counts and the tap and redirect commands.</summary>
public interface IItemViewModel : IDisposable
{
    EntityRef itemRef { get; }

    IReadOnlyReactiveProperty<long> count { get; }

    IReadOnlyReactiveProperty<long> totalCount { get; }

    /// <summary>The count the item kind computes by itself.</summary>
    IObservable<long> defaultCount { get; }

    IObservable<long> defaultTotalCount { get; }

    ReactiveCommand tap { get; }

    IReactiveProperty<bool> tapEnabled { get; }

    ReactiveCommand redirect { get; }

    IReactiveProperty<bool> redirectEnabled { get; }

    /// <summary>A free slot for callers; empty by default.</summary>
    IInventoryGiveInfo? giveInfo { get; set; }

    string iconPath { get; }

    void SetCount(IObservable<long> count);

    void SetTotalCount(IObservable<long> totalCount);

    void SetDisplayCountRange(bool? displayCountRange);

    void SetCountColor(Color color);
}
