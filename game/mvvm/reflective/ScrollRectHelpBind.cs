using System.Numerics;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// Lets a view model scroll a scroll view smoothly, lock its scrolling and bring a list's selected item into view (only
/// with a list set).
/// </summary>
public sealed class ScrollRectHelpBind : BindBase
{
    public ScrollRect? scrollRect;
    public SelectionCollectionBase? childrenList;
    public string? memberNormalize;
    public string? memberEnableScroll;
    public string? memberSelected;

    private MethodInfo? _commandGetterNormalize;
    private MethodInfo? _commandGetterEnableScroll;
    private MethodInfo? _commandGetterSelected;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _commandGetterNormalize = GetOptionalPropertyGetMethod(viewModelType, memberNormalize);
        _commandGetterEnableScroll = GetOptionalPropertyGetMethod(viewModelType, memberEnableScroll);
        _commandGetterSelected = GetOptionalPropertyGetMethod(viewModelType, memberSelected);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (scrollRect is null)
        {
            throw Fail("scrollRect must not be null when binding ScrollRectHelpBind");
        }

        if (_commandGetterNormalize is not null)
        {
            typedBinder.BindScrollRectHelpNormalize((IObservable<Vector2>)Call(_commandGetterNormalize, viewModel)!, scrollRect, container);
        }

        if (_commandGetterEnableScroll is not null)
        {
            typedBinder.BindScrollRectHelpEnable((IObservable<bool>)Call(_commandGetterEnableScroll, viewModel)!, scrollRect, container);
        }

        // Without a list there is nothing to ask whether and where to scroll: the selection is not followed.
        if (_commandGetterSelected is not null && childrenList is not null)
        {
            var list = (ICollectionControlHelper)childrenList;
            typedBinder.BindScrollSelectionItem((IObservable<int>)Call(_commandGetterSelected, viewModel)!, scrollRect, list, container);
        }
    }
}
