/*
 * Turns each value of a view-model stream into one fixed marker text on the typed binder's event
 * bus. ReflectViewModelType gathers the getters, then ReflectiveBind formats the marker, checks
 * the bus and the stream, and puts the subscription into the container, whose disposal ends the
 * sending.
 */
using System.Globalization;
using System.Reactive;
using System.Reflection;

namespace Orn.RxMvvm;

/// <summary>
/// Sends its marker, formatted at bind time from view-model properties, over the binder's event bus on every value of
/// a view-model stream; a null property value formats as "".
/// </summary>
public sealed class MarkedEventEmitterBind : BindBase
{
    public string markerName = "";
    public string emitterName = "";
    public List<string> formatArgs = new();

    private readonly List<MethodInfo> _markerFormatMethodInfos = new();
    private MethodInfo? _observableMethodInfo;

    public override void ReflectViewModelType(Type viewModelType)
    {
        // Reflecting another type must start from an empty list, or the old getters would shift
        // the placeholder positions.
        _markerFormatMethodInfos.Clear();
        foreach (var argument in formatArgs)
        {
            _markerFormatMethodInfos.Add(GetPropertyGetMethod(viewModelType, argument));
        }

        _observableMethodInfo = GetPropertyGetMethod(viewModelType, emitterName);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var arguments = new object?[_markerFormatMethodInfos.Count];
        for (var i = 0; i < arguments.Length; i++)
        {
            arguments[i] = Call(_markerFormatMethodInfos[i], viewModel)?.ToString() ?? string.Empty;
        }

        // Formatting runs even without arguments, so a literal brace in markerName has to be
        // doubled, and a placeholder without an argument raises a FormatException. The name
        // open_{0} with the value 3 gives open_3.
        var marker = string.Format(CultureInfo.InvariantCulture, markerName, arguments);
        var bus = typedBinder.eventBus ?? throw Fail("The typed binder has no eventBus when binding " + this);
        // The pattern rejects a null stream as well as a wrong type.
        if (Call(_observableMethodInfo!, viewModel) is not IObservable<Unit> emitter)
        {
            throw Fail("Property " + emitterName + " on view model " + viewModel.GetType().FullName + " must be an IObservable<Unit> to be used for " + this);
        }

        container.Add(emitter.Subscribe(_ => bus.OnNext(marker)));
    }
}
