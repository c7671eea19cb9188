/*
 * Passes source values through while a bool stream is true. One observer object per subscription
 * takes source values in OnNext and gate values in OnGate; while the gate is shut it only stores
 * the value, overwriting the one before. When the source ends or fails, that is passed on and both
 * subscriptions are disposed.
 */
using System.Reactive.Disposables;

namespace Trn.RxuEx;

/// <summary>The gate of <see cref="ObservableExtensions.ObserveWhen{T}"/>: one observer per subscription, source first, then the gate.</summary>
internal sealed class ObserveWhenObservable<T>(IObservable<T> source, IObservable<bool> predicate) : IObservable<T>
{
    public IDisposable Subscribe(IObserver<T> observer)
    {
        var gate = new ObserveWhenObserver(observer);
        gate.Run(source, predicate);
        return gate;
    }

    private sealed class ObserveWhenObserver(IObserver<T> observer) : IObserver<T>, IDisposable
    {
        private readonly CompositeDisposable _disposables = new();
        private T _value = default!;
        private bool _predicateValue;
        /// <summary>
        /// True only while _value is still undelivered; without it, every repeated true from the
        /// gate would send the same value again.
        /// </summary>
        private bool _isMainCalledWhileDisabled;

        public void Run(IObservable<T> source, IObservable<bool> predicate)
        {
            _disposables.Add(source.Subscribe(this));
            // A source that ends inside its own Subscribe has already disposed everything, so the
            // gate isn't subscribed.
            if (!_disposables.IsDisposed)
            {
                // Completion of the gate has no handler, so its last value stays in force.
                _disposables.Add(predicate.Subscribe(OnGate));
            }
        }

        public void OnNext(T value)
        {
            _value = value;
            if (_predicateValue)
            {
                _isMainCalledWhileDisabled = false;
                observer.OnNext(value);
            }
            else
            {
                _isMainCalledWhileDisabled = true;
            }
        }

        public void OnError(Exception error)
        {
            try
            {
                observer.OnError(error);
            }
            finally
            {
                Dispose();
            }
        }

        public void OnCompleted()
        {
            try
            {
                observer.OnCompleted();
            }
            finally
            {
                Dispose();
            }
        }

        public void Dispose() => _disposables.Dispose();

        private void OnGate(bool open)
        {
            _predicateValue = open;
            // If 1 and 2 arrive while shut, opening delivers only 2; a following 3 goes straight
            // through OnNext.
            if (open && _isMainCalledWhileDisabled)
            {
                _isMainCalledWhileDisabled = false;
                observer.OnNext(_value);
            }
        }
    }
}
