using Orn.Portable.Reference;

namespace Trn.UI.Meta.Landing;

/// <summary>Makes one tab of the bottom bar from its streams, its select request and its configuration.</summary>
public delegate BottomPanelTabViewModel BottomPanelTabViewModelFactoryDelegate(
    IObservable<bool> isSelected, IObservable<bool> isHighlighted, IObservable<bool> isNewAny, Action? onSelectRequest, BottomBarTabRef tabRef);
