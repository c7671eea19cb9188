/*
 * Works in two passes over animParams. ReflectViewModelType looks up the property for an entry,
 * checks that its type fits the parameter kind and stores the getter in the entry; ReflectiveBind
 * then calls the stored getters and hands the observables to the typed binder. The second pass
 * relies on the first for its casts, so it must not run before it or after a change of the
 * entries. Enum parameters go through a generic call made by reflection, as their type is known
 * only at run time.
 */
using System.Reactive;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Sets animator triggers and parameters from observable view-model members of the same names.</summary>
public class AnimatorBind : BindBase
{
    public Animator? animator;
    public AnimParam[] animParams = [];

    /// <summary>
    /// Shared by the enum parameters, which are bound one after another and refill the four slots.
    /// </summary>
    private readonly object?[] _enumBindCallParams = new object?[4];

    /// <summary>The kind of an animator parameter.</summary>
    public enum AnimParamType
    {
        Trigger = 0,
        Bool = 1,
        Int = 2,
        Float = 3,
        Enum = 4,
    }

    public override void ReflectViewModelType(Type viewModelType)
    {
        for (var i = 0; i < animParams.Length; i++)
        {
            // AnimParam is a struct, so this is a copy, and what is stored in it reaches the array
            // only through the assignment at the end of the loop.
            var param = animParams[i];
            param.getMethodInfo = GetPropertyGetMethod(viewModelType, param.name);
            var type = param.getMethodInfo.ReturnType;
            var start = "Property " + param.name + " on view model of type " + viewModelType.FullName;
            // The guarded cases catch wrong types first; a fitting type falls through to the
            // combined case below. Assignability is tested, so a subject or another class that
            // implements the interface is accepted too.
            switch (param.type)
            {
                case AnimParamType.Trigger when !typeof(IObservable<Unit>).IsAssignableFrom(type):
                    throw Fail(start + "must be of type IObservable<Unit> when binding animator trigger");
                case AnimParamType.Bool when !typeof(IObservable<bool>).IsAssignableFrom(type):
                    throw Fail(start + "must be of type IObservable<bool> when binding animator bool parameter");
                case AnimParamType.Int when !typeof(IObservable<int>).IsAssignableFrom(type):
                    throw Fail(start + "must be of type IObservable<int> when binding animator int parameter");
                case AnimParamType.Float when !typeof(IObservable<float>).IsAssignableFrom(type):
                    throw Fail(start + "must be of type IObservable<float> when binding animator float parameter");
                case AnimParamType.Enum:
                    param.observableTypeArgs = GetObservableTypeArgs(type);
                    // Matches only a single element type that is an enum; null fails as well. An
                    // IObservable<DayOfWeek> passes, an IObservable<int> does not.
                    if (param.observableTypeArgs is not [{ IsEnum: true }])
                    {
                        throw Fail(start + "must be of type IObservable<SomeEnum> when binding animator enum parameter");
                    }

                    break;
                case AnimParamType.Trigger or AnimParamType.Bool or AnimParamType.Int or AnimParamType.Float:
                    break;
                default:
                    throw Unsupported(param);
            }

            // Without this write-back getMethodInfo would stay null in the array and
            // ReflectiveBind would have no getter to call.
            animParams[i] = param;
        }
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        foreach (var param in animParams)
        {
            // The getter runs at every bind, so the observable comes from the view model given
            // now, while the reflected data is reused.
            var value = Call(param.getMethodInfo!, viewModel);
            switch (param.type)
            {
                case AnimParamType.Trigger:
                    // The cast holds because ReflectViewModelType has checked the property type
                    // for this kind; the same goes for the bool, int and float cases.
                    typedBinder.BindAnimatorTriggerToObservableEvent((IObservable<Unit>)value!, param.name!, animator!, container);
                    break;
                case AnimParamType.Bool:
                    typedBinder.BindAnimatorParamToObservableBool((IObservable<bool>)value!, param.name!, animator!, container);
                    break;
                case AnimParamType.Int:
                    typedBinder.BindAnimatorParamToObservableInt((IObservable<int>)value!, param.name!, animator!, container);
                    break;
                case AnimParamType.Float:
                    typedBinder.BindAnimatorParamToObservableFloat((IObservable<float>)value!, param.name!, animator!, container);
                    break;
                case AnimParamType.Enum:
                    (_enumBindCallParams[0], _enumBindCallParams[1], _enumBindCallParams[2], _enumBindCallParams[3]) = (value, param.name, animator, container);
                    // The element type closes the generic binder method, and the slots must keep
                    // its parameter order: observable, name, animator, container.
                    InvokeGenericAndClear(typedBinder, nameof(ITypedBinder.BindAnimatorToObservableEnum), param.observableTypeArgs!, _enumBindCallParams);
                    break;
                default:
                    throw Unsupported(param);
            }
        }
    }

    /// <summary>
    /// The kind is printed as a number, since an undefined value has no name: a type of 7 is
    /// reported as 7.
    /// </summary>
    private BindingException Unsupported(AnimParam param) =>
        Fail("Property " + param.name + " has unsupprted animator parameter type " + ((int)param.type).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>One animator parameter: its kind and its name, which is also the view-model property's.</summary>
    public struct AnimParam
    {
        public AnimParamType type;
        public string? name;
        /// <summary>
        /// Filled by ReflectViewModelType, as is observableTypeArgs, which is set for enum
        /// parameters only.
        /// </summary>
        public MethodInfo? getMethodInfo;
        public Type[]? observableTypeArgs;
    }
}
