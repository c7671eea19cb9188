/*
 * Keeps the last enumeration value and turns it into bool parameters, both when the stream pushes
 * and when the animator's object is enabled. Both paths end in TrySet, which writes nothing while
 * the animator is inactive, so the cached value waits for the next enable.
 */
using System.Reactive;
using System.Runtime.ExceptionServices;
using Platform.Engine;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>
/// An enumeration shown as one bool animator parameter per member, named propertyName=Member: true for the member
/// the value names, false for the others (all false for a value that names no single member).
/// </summary>
internal sealed class AnimatorToObservableEnumBinding<T> : IObserver<T>, IDisposable
{
    private readonly Animator _animator;
    private readonly TypedBinder _typedBinder;
    private readonly string[] _enumValues;
    private readonly int[] _paramHashes;
    private readonly IDisposable _onEnableSubscription;
    private readonly IDisposable _subscription;
    /// <summary>
    /// Until the first push this is T's default, so an enable before then shows the member with
    /// value 0, if there is one.
    /// </summary>
    private T _cachedValue = default!;

    public AnimatorToObservableEnumBinding(TypedBinder typedBinder, IObservable<T> observable, string propertyName, Animator animator)
    {
        _animator = animator;
        _typedBinder = typedBinder;
        _enumValues = Enum.GetNames(typeof(T));
        // Same order as _enumValues, as TrySet pairs them by index. For propertyName "mood" and
        // member Happy the parameter is "mood=Happy".
        _paramHashes = Array.ConvertAll(_enumValues, member => Animator.StringToHash(propertyName + "=" + member));
        _onEnableSubscription = ObservableEnableTrigger.Of(animator.sceneObject).onEnable.Subscribe(new StateObserver<bool, AnimatorToObservableEnumBinding<T>>(this, static (_, b) => b.TrySet()));
        // Comes last because a source may push during Subscribe, and TrySet needs the names and
        // hashes by then.
        _subscription = observable.Subscribe(this);
    }

    public void OnNext(T value)
    {
        _cachedValue = value;
        TrySet();
    }

    public void OnError(Exception error) => ExceptionDispatchInfo.Throw(error);

    public void OnCompleted()
    {
    }

    public void Dispose()
    {
        _onEnableSubscription.Dispose();
        _subscription.Dispose();
    }

    private void TrySet() => _typedBinder.Guard(static (_, b) =>
    {
        if (!b._animator.isActiveAndEnabled)
        {
            return;
        }

        // A flags combination gives "A, B" and an undefined value its number, so neither matches a
        // name.
        var shown = b._cachedValue?.ToString();
        for (var i = 0; i < b._enumValues.Length; i++)
        {
            b._animator.SetBool(b._paramHashes[i], string.Equals(shown, b._enumValues[i], StringComparison.Ordinal));
        }
    }, 0, this);
}
