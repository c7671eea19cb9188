/*
 * Connects streams to animator parameters after one common argument check. Triggers subscribe
 * directly and are fired only while the animator is active. Int, float and bool parameters share
 * AnimatorParamBinding and differ only in the writer passed in, while enumerations get a binding
 * that drives one bool per member. Each binding ends up in the caller's container, which disposes
 * it.
 */
using System.Reactive;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Animator triggers and int, float, bool and enumeration parameters from streams.</summary>
internal static class AnimatorBindings
{
    /// <summary>
    /// A trigger that arrives while the animator is inactive or disabled is dropped and not
    /// repeated on the next enable; the parameter bindings, by contrast, keep their last value and
    /// write it again.
    /// </summary>
    private static readonly Action<Unit, (Animator Animator, int ParameterId, TypedBinder Binder)> AnimatorTriggerToObservableEventSetter =
        static (value, s) => s.Binder.Guard(static (_, t) =>
        {
            if (t.Animator.isActiveAndEnabled)
            {
                t.Animator.SetTrigger(t.ParameterId);
            }
        }, value, s);

    /// <summary>
    /// One writer per parameter type lets the generic binding call the matching Animator setter
    /// without knowing the type.
    /// </summary>
    private static readonly Action<Animator, int, int> IntWriter = static (animator, id, value) => animator.SetInteger(id, value);
    private static readonly Action<Animator, int, float> FloatWriter = static (animator, id, value) => animator.SetFloat(id, value);
    private static readonly Action<Animator, int, bool> BoolWriter = static (animator, id, value) => animator.SetBool(id, value);

    public static void Trigger(TypedBinder binder, IObservable<Unit> observable, string propertyName, Animator animator, ICollection<IDisposable> container)
    {
        Check(observable, nameof(observable), propertyName, animator, container);
        // The name is hashed once at bind time, so a push only passes the id.
        container.Add(observable.Subscribe(new StateObserver<Unit, (Animator, int, TypedBinder)>((animator, Animator.StringToHash(propertyName), binder), AnimatorTriggerToObservableEventSetter)));
    }

    public static void Int(TypedBinder binder, IObservable<int> observableInt, string propertyName, Animator animator, ICollection<IDisposable> container)
    {
        Check(observableInt, nameof(observableInt), propertyName, animator, container);
        container.Add(new AnimatorParamBinding<int>(binder, observableInt, propertyName, animator, IntWriter));
    }

    public static void Float(TypedBinder binder, IObservable<float> observableFloat, string propertyName, Animator animator, ICollection<IDisposable> container)
    {
        Check(observableFloat, nameof(observableFloat), propertyName, animator, container);
        container.Add(new AnimatorParamBinding<float>(binder, observableFloat, propertyName, animator, FloatWriter));
    }

    public static void Bool(TypedBinder binder, IObservable<bool> observableBool, string propertyName, Animator animator, ICollection<IDisposable> container)
    {
        Check(observableBool, nameof(observableBool), propertyName, animator, container);
        container.Add(new AnimatorParamBinding<bool>(binder, observableBool, propertyName, animator, BoolWriter));
    }

    public static void Enum<T>(TypedBinder binder, IObservable<T> observable, string propertyName, Animator animator, ICollection<IDisposable> container)
    {
        Check(observable, nameof(observable), propertyName, animator, container);
        // T has no enum constraint, so the type is tested at run time, before anything is
        // subscribed. A nullable enum is refused too, since its IsEnum is false.
        if (!typeof(T).IsEnum)
        {
            throw new ArgumentException("Only capable of binding observables specialized by enum types");
        }

        container.Add(new AnimatorToObservableEnumBinding<T>(binder, observable, propertyName, animator));
    }

    /// <summary>
    /// The animator comes first because the later messages print it. Only an empty or null name is
    /// refused; whether the animator has such a parameter is not checked here.
    /// </summary>
    private static void Check<T>(IObservable<T>? stream, string streamName, string propertyName, Animator animator, ICollection<IDisposable> container)
    {
        BindChecks.Target(animator, nameof(animator));
        if (string.IsNullOrEmpty(propertyName))
        {
            throw new ArgumentException("propertyName must be a valid animator parameter name when binding " + animator);
        }

        BindChecks.Given(stream, streamName, $"observable (taken from view model property {propertyName}) must not be null when binding {animator}");
        BindChecks.Given(container, nameof(container), $"container must not be null when binding {animator}");
    }
}
