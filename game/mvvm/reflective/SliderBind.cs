using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A slider's interactivity, bounds and value from view-model members, and its input into a float member.</summary>
public class SliderBind : BindBase
{
    private static readonly Type _floatType = typeof(float);
    private static readonly Type _intType = typeof(int);
    private static readonly Type _longType = typeof(long);
    private static readonly Type _observableFloatType = typeof(IObservable<float>);
    private static readonly Type _observableIntType = typeof(IObservable<int>);

    public Slider? slider;
    public string? interactivityPropertyName;
    public string? valuePropertyName;
    public string? minValuePropertyName;
    public string? maxValuePropertyName;
    public string? inputMemberName;

    private MethodInfo? _interactivityGetter;
    private MethodInfo? _valueGetter;
    private MethodInfo? _minValueGetter;
    private MethodInfo? _maxValueGetter;
    private MethodInfo? _inputSetter;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _interactivityGetter = GetOptionalPropertyGetMethod(viewModelType, interactivityPropertyName);
        _valueGetter = GetOptionalPropertyGetMethod(viewModelType, valuePropertyName);
        _minValueGetter = GetOptionalPropertyGetMethod(viewModelType, minValuePropertyName);
        _maxValueGetter = GetOptionalPropertyGetMethod(viewModelType, maxValuePropertyName);
        _inputSetter = string.IsNullOrEmpty(inputMemberName) ? null : GetInputMemberMethod<float>(viewModelType, inputMemberName);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (_interactivityGetter is not null)
        {
            var value = Call(_interactivityGetter, viewModel);
            if (value is IObservable<bool> observable)
            {
                typedBinder.BindInteractivityToObservableBool(observable, slider!, false, container);
            }
            else
            {
                typedBinder.BindInteractivityToBool((bool)value!, slider!, container);
            }
        }

        // Bounds before the value, so that the value is not clamped by the old bounds.
        BindNumber(_minValueGetter, viewModel, typedBinder.BindSliderMinValueToFloat, typedBinder.BindSliderMinValueToObservableFloat,
            typedBinder.BindSliderMinValueToObservableInt, typedBinder.BindSliderMinValueToObservableLong, container);
        BindNumber(_maxValueGetter, viewModel, typedBinder.BindSliderMaxValueToFloat, typedBinder.BindSliderMaxValueToObservableFloat,
            typedBinder.BindSliderMaxValueToObservableInt, typedBinder.BindSliderMaxValueToObservableLong, container);
        BindNumber(_valueGetter, viewModel, typedBinder.BindSliderValueToFloat, typedBinder.BindSliderValueToObservableFloat,
            typedBinder.BindSliderValueToObservableInt, typedBinder.BindSliderValueToObservableLong, container);
        if (_inputSetter is not null)
        {
            typedBinder.BindSliderInputToFloatSetter(Callable<float>(_inputSetter, viewModel), slider!, container);
        }
    }

    private void BindNumber(MethodInfo? getter, object viewModel,
        Action<float, Slider, ICollection<IDisposable>> toFloat,
        Action<IObservable<float>, Slider, ICollection<IDisposable>> toObservableFloat,
        Action<IObservable<int>, Slider, ICollection<IDisposable>> toObservableInt,
        Action<IObservable<long>, Slider, ICollection<IDisposable>> toObservableLong,
        ICollection<IDisposable> container)
    {
        if (getter is null)
        {
            return;
        }

        var type = getter.ReturnType;
        var value = Call(getter, viewModel);
        if (type == _floatType)
        {
            toFloat((float)value!, slider!, container);
        }
        else if (type == _intType)
        {
            toFloat((int)value!, slider!, container);
        }
        else if (type == _longType)
        {
            toFloat((long)value!, slider!, container);
        }
        else if (_observableFloatType.IsAssignableFrom(type))
        {
            toObservableFloat((IObservable<float>)value!, slider!, container);
        }
        else if (_observableIntType.IsAssignableFrom(type))
        {
            toObservableInt((IObservable<int>)value!, slider!, container);
        }
        else
        {
            toObservableLong((IObservable<long>)value!, slider!, container);
        }
    }
}
