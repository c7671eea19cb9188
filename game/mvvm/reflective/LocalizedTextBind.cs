/*
 * Connects the localized-text logic of LocalizedTextBindBase to a UI text. The base class decides
 * between fixed and streamed keys, plain and formatted, and calls exactly one of the four
 * overrides per successful bind; each passes the text, the font id and the container to the
 * matching typed-binder call.
 */
using Orn.Localization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A localized text in a UI text, with the font id handed to the typed binder.</summary>
public class LocalizedTextBind : LocalizedTextBindBase
{
    public Text? text;
    public string? fontId;

    protected override void BindStatic(ITypedBinder typedBinder, string? localizationId, string? localizationContext, ICollection<IDisposable> container) =>
        typedBinder.BindLocalizedTextStatic(text!, localizationId!, localizationContext, fontId, container);

    protected override void BindDynamic(ITypedBinder typedBinder, IObservable<LocalizedStringId?> observable, ICollection<IDisposable> container) =>
        typedBinder.BindLocalizedTextDynamic(observable, text!, fontId, container);

    /// <summary>
    /// The returned fluent object is what the base class adds the named arguments to, so a null
    /// result makes the bind fail there.
    /// </summary>
    protected override ILocalizedTextBindFluent? BindStaticFormat(ITypedBinder typedBinder, string? localizationId, string? localizationContext, ICollection<IDisposable> container) =>
        typedBinder.BindLocalizedTextStaticFormat(text!, localizationId!, localizationContext, fontId, container);

    protected override ILocalizedTextBindFluent? BindDynamicFormat(ITypedBinder typedBinder, IObservable<LocalizedStringId> observable, ICollection<IDisposable> container) =>
        typedBinder.BindLocalizedTextDynamicFormat(text!, observable, fontId, container);
}
