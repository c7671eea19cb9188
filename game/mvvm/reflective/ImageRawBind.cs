/*
 * Feeds a raw image from one required view-model member. ReflectViewModelType finds the getter and
 * ReflectiveBind, which relies on it, reads the stream once and passes it to the binder call that
 * fits the getter's declared type.
 */
using System.Reflection;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A texture image's texture from a view-model member: an observable of textures or of texture names.</summary>
public class ImageRawBind : BindBase
{
    public RawImage? image;
    public string? memberName;

    private MethodInfo? _reactiveCommandGetter;

    public override void ReflectViewModelType(Type viewModelType)
    {
        if (string.IsNullOrEmpty(memberName))
        {
            throw Fail("memberName must not be empty when binding RawImage");
        }

        _reactiveCommandGetter = GetPropertyGetMethod(viewModelType, memberName);
    }

    public override void ReflectiveBind(object viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        if (EngineObject.IsNull(image))
        {
            throw Fail("RawImage must not be null when binding RawImage");
        }

        var value = Call(_reactiveCommandGetter!, viewModel);
        if (typeof(IObservable<Texture?>).IsAssignableFrom(_reactiveCommandGetter!.ReturnType))
        {
            typedBinder.BindImageRawToObservableIGameTexture((IObservable<Texture?>)value!, image!, container);
        }
        else
        {
            // Whatever is not a stream of textures is taken for a stream of names. The cast
            // enforces this, so a plain string member raises an InvalidCastException.
            typedBinder.BindImageRawToObservableTexture((IObservable<string>)value!, image!, container);
        }
    }
}
