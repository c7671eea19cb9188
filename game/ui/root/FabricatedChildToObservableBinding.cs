using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>
/// Shows the view models of a stream one at a time under a parent: each value disposes the child view made before and,
/// unless it is null, makes and shows the next (a root dialog view starts hidden). Disposal destroys the current child.
/// </summary>
public sealed class FabricatedChildToObservableBinding<T> : IDisposable
{
    private readonly FabricatedChildBinding<T> _binding;

    public FabricatedChildToObservableBinding(IObservable<T> observable, Transform? parent, ITypedBinder typedBinder)
    {
        _binding = new FabricatedChildBinding<T>(observable, value =>
        {
            var view = typedBinder.CreateChild(value, parent);
            view.sceneObject.GetComponent<IRootDialogView>()?.Show();
            return view;
        });
    }

    public void Dispose() => _binding.Dispose();
}
