/*
 * Subscribes UI images to streams of textures, paths, fill amounts and colours, and adds each
 * subscription to the caller's container, which then owns it. Each public method pairs an image
 * with its binder and hands that pair, with one of the shared static delegates, to a
 * StateObserver. A value therefore travels from the stream to the delegate, through the binder's
 * Guard, and onto the image. The delegates capture nothing, because the image and binder arrive as
 * state, so one instance of each serves all bindings.
 */
using Platform.Engine;
using Trn.Ost;

namespace Orn.RxMvvm;

/// <summary>Images and raw images from streams of textures, resource paths, fill amounts and colours.</summary>
internal static class ImageBindings
{
    /// <summary>
    /// Full UV range. It is reapplied with each new raw texture, so an offset or crop left from
    /// earlier doesn't carry over to it.
    /// </summary>
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    private static readonly Action<Texture?, (RawImage Image, TypedBinder Binder)> RawImageToTexture =
        static (value, s) => s.Binder.Guard(static (texture, t) =>
        {
            // A null, or a texture that is not a Texture2D, leaves both the current picture and
            // its UV rectangle as they are.
            if (texture is Texture2D present)
            {
                t.Image.texture = present;
                t.Image.uvRect = WholeTexture;
            }
        }, value, s);

    private static readonly Action<string, (RawImage Image, TypedBinder Binder)> RawImageToPath =
        static (value, s) => s.Binder.Guard(static (path, t) =>
        {
            // The cast yields null for anything but a Texture2D, and that null is assigned, so
            // here such a result clears the picture, unlike in RawImageToTexture.
            t.Image.texture = ResourceManager.LoadTexture(path) as Texture2D;
            t.Image.uvRect = WholeTexture;
        }, value, s);

    private static readonly Action<Texture?, (Image Image, TypedBinder Binder)> ImageToTexture =
        static (value, s) => s.Binder.Guard(static (texture, t) =>
        {
            // Null keeps the sprite already shown; ImageToPath, by contrast, clears it.
            if (texture is not null)
            {
                t.Image.sprite = ResourceManager.MakeSpriteFromTexture(texture);
            }
        }, value, s);

    /// <summary>
    /// A null or empty path sets the sprite to null without calling the loader.
    /// </summary>
    private static readonly Action<string?, (Image Image, TypedBinder Binder)> ImageToPath =
        static (value, s) => s.Binder.Guard(static (path, t) =>
            t.Image.sprite = string.IsNullOrEmpty(path) ? null : ResourceManager.LoadSprite(path), value, s);

    private static readonly Action<float, (Image Image, TypedBinder Binder)> ImageFill =
        static (value, s) => s.Binder.Guard(static (fill, t) => t.Image.fillAmount = fill, value, s);

    private static readonly Action<Color, (Image Image, TypedBinder Binder)> ImageColor =
        static (value, s) => s.Binder.Guard(static (color, t) => t.Image.color = color, value, s);

    public static void RawToTexture(TypedBinder binder, IObservable<Texture?> observable, RawImage image, ICollection<IDisposable> container) =>
        container.Add(observable.Subscribe(new StateObserver<Texture?, (RawImage, TypedBinder)>((image, binder), RawImageToTexture)));

    public static void RawToPath(TypedBinder binder, IObservable<string> observable, RawImage image, ICollection<IDisposable> container) =>
        container.Add(observable.Subscribe(new StateObserver<string, (RawImage, TypedBinder)>((image, binder), RawImageToPath)));

    public static void ToTexture(TypedBinder binder, IObservable<Texture?> observable, Image image, ICollection<IDisposable> container) =>
        container.Add(observable.Subscribe(new StateObserver<Texture?, (Image, TypedBinder)>((image, binder), ImageToTexture)));

    public static void ToPath(TypedBinder binder, IObservable<string?> observable, Image image, ICollection<IDisposable> container) =>
        container.Add(observable.Subscribe(new StateObserver<string?, (Image, TypedBinder)>((image, binder), ImageToPath)));

    public static void Fill(TypedBinder binder, IObservable<float> observable, Image image, ICollection<IDisposable> container) =>
        container.Add(observable.Subscribe(new StateObserver<float, (Image, TypedBinder)>((image, binder), ImageFill)));

    public static void ToColor(TypedBinder binder, IObservable<Color> observable, Image image, ICollection<IDisposable> container) =>
        container.Add(observable.Subscribe(new StateObserver<Color, (Image, TypedBinder)>((image, binder), ImageColor)));

    /// <summary>A text that is not an HTML colour applies the parser's output for it: transparent black.</summary>
    public static void ToHtmlColor(TypedBinder binder, IObservable<string?> observable, Image image, ICollection<IDisposable> container) =>
        ToColor(binder, System.Reactive.Linq.Observable.Select(observable, static html =>
        {
            // The parse runs inside Select, so it happens before the guarded ImageColor step and
            // not under Guard.
            ColorUtility.TryParseHtmlString(html, out var color);
            return color;
        }), image, container);
}
