using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>A hint showing a short text.</summary>
public sealed class TextHintViewModel(string text) : HintViewModelBase
{
    [ViewBindable]
    public string text { get; } = text;
}
