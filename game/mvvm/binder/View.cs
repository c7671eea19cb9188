namespace Orn.RxMvvm;

/// <summary>The base of hand-written views.</summary>
public abstract class View<TViewModel> : ViewBase, IView<TViewModel>
{
    public abstract void Bind(TViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container);
}
