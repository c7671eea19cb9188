/*
 * Rebinds one subview to the latest value of a stream, keeping the current value's bindings apart
 * from the stream's subscription so they can be replaced alone.
 */
using System.Reactive.Disposables;
using System.Runtime.ExceptionServices;

namespace Orn.RxMvvm;

/// <summary>A subview following a stream: each value ends the previous bindings, then binds and shows, or hides for null.</summary>
internal sealed class SubviewBinding<T> : IObserver<T>, IDisposable
{
    private readonly TypedBinder _binder;
    private readonly Subview _subview;
    private readonly IDisposable _subscription;
    private CompositeDisposable? _subviewBinding;

    public SubviewBinding(TypedBinder binder, IObservable<T> observable, Subview subview)
    {
        _binder = binder;
        _subview = subview;
        // Last, because a stream that emits at once calls OnNext inside the constructor.
        _subscription = observable.Subscribe(this);
    }

    public void OnNext(T value)
    {
        _subviewBinding?.Dispose();
        _subviewBinding = null;
        if (value is null)
        {
            _subview.Show(false);
            return;
        }

        // Stored before Bind runs, so bindings added before a failure are still disposed by the
        // next value or by Dispose.
        _subviewBinding = new CompositeDisposable();
        _binder.Bind(value, _subview.Target, _subviewBinding);
        // Shown only after binding, so a hidden subview does not appear with the previous value's
        // content.
        _subview.Show(true);
    }

    public void OnError(Exception error) => ExceptionDispatchInfo.Throw(error);

    public void OnCompleted()
    {
    }

    public void Dispose()
    {
        _subscription.Dispose();
        _subviewBinding?.Dispose();
        _subviewBinding = null;
    }
}
