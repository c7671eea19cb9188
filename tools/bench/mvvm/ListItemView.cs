/*
 * Makes ten binds between one list item's components and a ListItemViewModel through direct calls
 * on the typed binder. The component fields have to be filled before Bind runs;
 * ReflectiveBindBenchmark does so from the children of an instantiated template.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Bench.Mvvm;

/// <summary>The hand-written view of the list item: the typed-binder calls the ten binds of the reflective template make.</summary>
public sealed class ListItemView : View<ListItemViewModel>
{
    public Text title = null!;
    public Text subtitle = null!;
    public Text level = null!;
    public Text caption = null!;
    public SceneObject badge = null!;
    public CanvasGroup panel = null!;
    public SceneObject rare = null!;
    public Button buy = null!;
    public InputField note = null!;
    public InputField search = null!;
    /// <summary>
    /// The names in braces must match the argument names passed to WithObservableArg in Bind, and
    /// the text repeats the template's Caption format so that both views format alike.
    /// </summary>
    public FormatString format = new() { format = "{subtitle} {level}" };

    /// <summary>
    /// Mirrors the template's values entry for Rare: a rarity of 2 arrives as the text "2" and
    /// gives true, while 3 gives false.
    /// </summary>
    private static readonly Func<string, bool> IsRare = text => text == "2";

    public override void Bind(ListItemViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        typedBinder.BindTextToString(viewModel.title, title, container);
        typedBinder.BindTextToObservableString(viewModel.subtitle, subtitle, container);
        typedBinder.BindTextToObservable(viewModel.level, level, container);
        typedBinder.BindTextFormat(caption, format).WithObservableArg("subtitle", viewModel.subtitle, container).WithObservableArg("level", viewModel.level, container);
        typedBinder.BindActivityToObservableBool(viewModel.isNew, badge, false, container);
        typedBinder.BindCanvasGroupToObservableBool(viewModel.isOpen, panel, false, true, false, true, container);
        typedBinder.BindActivityToObservable(viewModel.rarity, IsRare, rare, container);
        typedBinder.BindInteractivityToObservableBool(viewModel.canBuy, buy, false, container);
        typedBinder.BindTmxProInputFieldToReactiveString(viewModel.note, note, container);
        // The method group creates a new delegate on each bind, which counts towards the
        // baseline's allocations.
        typedBinder.BindInputFieldToStringSetter(viewModel.Search, search, container);
    }
}
