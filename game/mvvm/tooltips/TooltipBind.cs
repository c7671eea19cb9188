/*
 * Connects a view-model property to a tooltip through the typed binder. ReflectViewModelType looks
 * up the property's getter, and ReflectiveBind calls it and picks the binder method by the
 * getter's declared return type. ReflectViewModelType must therefore run first.
 */
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A tooltip from the template beside the origin, for a view-model property of tooltip view models or of bools.</summary>
public class TooltipBind : BindBase
{
    public TooltipRelativeSides supportedDirections = TooltipRelativeSides.Any;
    public RectTransform? prototype;
    public RectTransform? origin;
    public string? propertyName;

    private MethodInfo? _getMethodInfo;

    public override void ReflectViewModelType(Type viewModelType) => _getMethodInfo = GetPropertyGetMethod(viewModelType, propertyName);

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        var sides = Sides(supportedDirections);
        var type = _getMethodInfo!.ReturnType;
        // The declared type decides, not the object returned. IObservable is covariant for
        // reference types, so an observable of a class implementing ITooltipViewModel passes the
        // second test, while bool has to match exactly.
        if (typeof(IObservable<bool>).IsAssignableFrom(type))
        {
            typedBinder.BindTooltipActivityToObservable((IObservable<bool>)Call(_getMethodInfo, viewModel)!, prototype!, origin!, sides, container);
        }
        else if (typeof(IObservable<ITooltipViewModel>).IsAssignableFrom(type))
        {
            typedBinder.BindTooltipToObservable((IObservable<ITooltipViewModel?>)Call(_getMethodInfo, viewModel)!, prototype!, origin!, sides, container);
        }
        else
        {
            throw new NotSupportedException("TooltipBind for '" + type.Name + "' is not supported");
        }
    }

    /// <summary>The sides in the order they are tried: left, right, top, bottom.</summary>
    public static List<TooltipRelativeSide> Sides(TooltipRelativeSides flags)
    {
        // The order of the tests sets the order of preference, whatever the order of the flags:
        // Top | Left, which is 5, gives Left and then Top. Any is -1, with every bit set, so it
        // gives all four sides, and 0 gives an empty list.
        var sides = new List<TooltipRelativeSide>(4);
        if ((flags & TooltipRelativeSides.Left) != 0)
        {
            sides.Add(TooltipRelativeSide.Left);
        }

        if ((flags & TooltipRelativeSides.Right) != 0)
        {
            sides.Add(TooltipRelativeSide.Right);
        }

        if ((flags & TooltipRelativeSides.Top) != 0)
        {
            sides.Add(TooltipRelativeSide.Top);
        }

        if ((flags & TooltipRelativeSides.Bottom) != 0)
        {
            sides.Add(TooltipRelativeSide.Bottom);
        }

        return sides;
    }
}
