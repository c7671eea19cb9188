/*
 * Binds one panel's parts to a PanelViewModel, with one call per kind of binding. The part
 * properties must be set before Bind runs, since it uses them without null checks. The
 * subscriptions go into the container passed in, so its owner decides when they end.
 */
using Orn.RxMvvm;
using Platform.Engine;

namespace Game.Tests.Mvvm.Binder;

/// <summary>A hand-written view over every binding kind of the binder's first half.</summary>
public sealed class PanelView : View<PanelViewModel>
{
    public SceneObject? badge { get; set; }
    public CanvasGroup? group { get; set; }
    public Text? title { get; set; }
    public Text? count { get; set; }
    public Button? close { get; set; }
    public Transform? children { get; set; }
    public SceneObject? subview { get; set; }

    public override void Bind(PanelViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        typedBinder.BindActivityToObservableBool(viewModel.badge, badge!, invert: false, container);
        // Only alpha and interactable follow open; whether the group blocks raycasts is left
        // untouched.
        typedBinder.BindCanvasGroupToObservableBool(viewModel.open, group!, invert: false, bindAlpha: true, bindInteractable: true, bindBlocksRaycasts: false, container);
        typedBinder.BindTextToObservableString(viewModel.title, title!, container);
        // One argument fills both placeholders, each with its own format: 1234 gives "1,234 and
        // 1234" in the invariant culture.
        typedBinder.BindTextFormat(count!, new FormatString { format = "{count:N0} and {count}" }).WithObservableArg("count", viewModel.count, container);
        typedBinder.BindButtonToReactiveCommand(viewModel.closeCommand, close!, "press", "release", container);
        // Inverted, so badge true turns the button off; the command's can-execute state drives the
        // same button through the binding above.
        typedBinder.BindInteractivityToObservableBool(viewModel.badge, close!, invert: true, container);
        typedBinder.BindFabricatedChildToObservable(viewModel.child, children, container);
        // Listens to the same child as the line above, but reuses an object already in the panel,
        // shown for a child and hidden for null.
        typedBinder.BindSubviewToObservable(viewModel.child, subview!, container);
    }
}
