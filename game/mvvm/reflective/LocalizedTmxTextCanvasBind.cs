/*
 * Connects the localized-text logic of LocalizedTextBindBase to a canvas text. The base class
 * picks the override from its dynamic and formatted flags, and each override forwards the target,
 * the key or key stream and the container to its typed-binder call; no font id is involved.
 */
using Orn.Localization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A localized text in a canvas text of the text package.</summary>
public class LocalizedTmxTextCanvasBind : LocalizedTextBindBase
{
    public Text? tmxTextCanvas;

    protected override void BindStatic(ITypedBinder typedBinder, string? localizationId, string? localizationContext, ICollection<IDisposable> container) =>
        typedBinder.BindLocalizedTmxTextCanvasStatic(tmxTextCanvas!, localizationId!, localizationContext, container);

    protected override void BindDynamic(ITypedBinder typedBinder, IObservable<LocalizedStringId?> observable, ICollection<IDisposable> container) =>
        typedBinder.BindLocalizedTmxTextCanvasDynamic(observable, tmxTextCanvas!, container);

    /// <summary>
    /// The base class attaches the named arguments to the returned fluent object and raises an
    /// error when it is null.
    /// </summary>
    protected override ILocalizedTextBindFluent? BindStaticFormat(ITypedBinder typedBinder, string? localizationId, string? localizationContext, ICollection<IDisposable> container) =>
        typedBinder.BindLocalizedTmxTextCanvasStaticFormat(tmxTextCanvas!, localizationId!, localizationContext, container);

    protected override ILocalizedTextBindFluent? BindDynamicFormat(ITypedBinder typedBinder, IObservable<LocalizedStringId> observable, ICollection<IDisposable> container) =>
        typedBinder.BindLocalizedTmxTextCanvasDynamicFormat(tmxTextCanvas!, observable, container);
}
