/*
 * Ties up to three view-model members to one image: a sprite source, a fill amount and a colour.
 * ReflectViewModelType looks up the getters and has to run first; ReflectiveBind then reads each
 * getter found once and hands its value to the typed binder along with the container. BindSprite
 * and BindColor pick the binder call from the getter's declared return type, not from the value,
 * so a null value still takes the branch of its type.
 */
using System.Reactive.Linq;
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A sprite image's sprite, fill amount and colour from view-model members.</summary>
public class ImageBind : BindBase
{
    private static readonly Type ObservableStringType = typeof(IObservable<string?>);
    private static readonly Type ObservableColorType = typeof(IObservable<Color>);

    public Image? image;
    public string? memberName;
    public string? memberFillName;
    public string? memberColorName;

    private MethodInfo? _reactiveCommandGetter;
    private MethodInfo? _reactiveCommandGetterFill;
    private MethodInfo? _reactiveCommandGetterColorName;

    public override void ReflectViewModelType(Type viewModelType)
    {
        _reactiveCommandGetter = GetOptionalPropertyGetMethod(viewModelType, memberName);
        _reactiveCommandGetterFill = GetOptionalPropertyGetMethod(viewModelType, memberFillName);
        _reactiveCommandGetterColorName = GetOptionalPropertyGetMethod(viewModelType, memberColorName);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (EngineObject.IsNull(image))
        {
            throw Fail("image must not be null when binding Image");
        }

        if (_reactiveCommandGetter is { } sprite)
        {
            BindSprite(sprite.ReturnType, Call(sprite, viewModel), typedBinder, container);
        }

        if (_reactiveCommandGetterFill is { } fill)
        {
            // The fill has no type test: the cast demands an observable of float, so a member of
            // plain float type raises an InvalidCastException.
            typedBinder.BindImageObservableFill((IObservable<float>)Call(fill, viewModel)!, image!, container);
        }

        if (_reactiveCommandGetterColorName is { } color)
        {
            BindColor(color.ReturnType, Call(color, viewModel), typedBinder, container);
        }
    }

    /// <summary>
    /// The stream tests accept a type that implements the interface, such as a subject, while
    /// string and Texture must be the exact declared type. A type that fits no branch leaves the
    /// sprite unbound.
    /// </summary>
    private void BindSprite(Type type, object? value, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (typeof(IObservable<Texture?>).IsAssignableFrom(type))
        {
            typedBinder.BindImageObservableTexture((IObservable<Texture?>)value!, image!, container);
        }
        else if (ObservableStringType.IsAssignableFrom(type))
        {
            // Consecutive repeats are dropped before they reach the binder: the names a, a, b
            // arrive as a, b.
            typedBinder.BindImageObservableStringTexture(((IObservable<string?>)value!).DistinctUntilChanged(), image!, container);
        }
        else if (type == typeof(string))
        {
            // Observable.Return emits the one value and completes, so a plain member can use the
            // same binder call as a stream.
            typedBinder.BindImageObservableStringTexture(Observable.Return((string?)value), image!, container);
        }
        else if (type == typeof(Texture))
        {
            typedBinder.BindImageObservableTexture(Observable.Return((Texture?)value), image!, container);
        }
    }

    private void BindColor(Type type, object? value, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (ObservableColorType.IsAssignableFrom(type))
        {
            typedBinder.BindImageObservableColor((IObservable<Color>)value!, image!, container);
        }
        else if (ObservableStringType.IsAssignableFrom(type))
        {
            typedBinder.BindImageObservableHtmlColor((IObservable<string?>)value!, image!, container);
        }
        else if (type == typeof(string))
        {
            typedBinder.BindImageObservableHtmlColor(Observable.Return((string?)value), image!, container);
        }
        else if (type == typeof(Color))
        {
            typedBinder.BindImageObservableColor(Observable.Return((Color)value!), image!, container);
        }
        else
        {
            // Unlike for the sprite, another type stops the bind here; sprite and fill have been
            // handed to the binder by then.
            throw new NotSupportedException("Unsupported color property type: " + type.FullName);
        }
    }
}
