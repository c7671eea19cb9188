using Platform.Engine;
using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>A colour that a template chooses for its view model: starts with the owner's default and takes every colour set.</summary>
public sealed class ColorConfigViewModel : WithCompositeDisposable
{
    private readonly ReactiveProperty<Color> _selectedColor;

    public ColorConfigViewModel(Color defaultColor)
    {
        _selectedColor = new ReactiveProperty<Color>(defaultColor).AddTo(this);
        selectedColor = _selectedColor.ToReadOnly();
    }

    [ViewBindable]
    public IReadOnlyReactiveProperty<Color> selectedColor { get; }

    public void SetColor(Color color) => _selectedColor.Value = color;
}
