using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A view-model member shown in a UI text.</summary>
public class TextBind : TextBindBase
{
    public Text? text;

    protected override string bindToObservableOperation => nameof(ITypedBinder.BindTextToObservable);

    protected override Text? target => text;

    protected override void BindToString(ITypedBinder typedBinder, string? value, ICollection<IDisposable> container) =>
        typedBinder.BindTextToString(value, text!, container);

    protected override void BindToObservableString(ITypedBinder typedBinder, IObservable<string?> observable, ICollection<IDisposable> container) =>
        typedBinder.BindTextToObservableString(observable, text!, container);

    protected override TextFormatBindFluent BindFormat(ITypedBinder typedBinder) => typedBinder.BindTextFormat(text!, formatString);
}
