using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Passes the template's colour to its view model when bound; UI events may set another one.</summary>
public sealed class ColorConfigView : View<ColorConfigViewModel>
{
    public Color selectedColor;

    private ColorConfigViewModel? _viewModel;

    public override void Bind(ColorConfigViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        _viewModel = viewModel;
        viewModel.SetColor(selectedColor);
    }

    [UIEventTarget]
    public void SetColor(Color color) => _viewModel?.SetColor(color);
}
