namespace Orn.RxMvvm;

/// <summary>A view of one view-model type: binds its controls through the binder into the container.</summary>
public interface IView<TViewModel>
{
    void Bind(TViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container);
}
