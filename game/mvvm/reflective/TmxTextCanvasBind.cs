using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A view-model member shown in a canvas text of the text package.</summary>
public class TmxTextCanvasBind : TextBindBase
{
    public Text? tmxTextCanvas;

    protected override string bindToObservableOperation => nameof(ITypedBinder.BindTmxTextCanvasToObservable);

    protected override Text? target => tmxTextCanvas;

    protected override void BindToString(ITypedBinder typedBinder, string? value, ICollection<IDisposable> container) =>
        typedBinder.BindTmxTextCanvasToString(value, tmxTextCanvas!, container);

    protected override void BindToObservableString(ITypedBinder typedBinder, IObservable<string?> observable, ICollection<IDisposable> container) =>
        typedBinder.BindTmxTextCanvasToObservableString(observable, tmxTextCanvas!, container);

    protected override TextFormatBindFluent BindFormat(ITypedBinder typedBinder) => typedBinder.BindTmxTextCanvasFormat(tmxTextCanvas!, formatString);
}
