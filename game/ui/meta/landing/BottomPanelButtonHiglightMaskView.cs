using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.UI.Meta.Landing;

/// <summary>Turns the tab's clipping mask on while the tab carries the tutorial highlight.</summary>
public sealed class BottomPanelButtonHiglightMaskView : View<BottomPanelTabViewModel>
{
    public RectMask2D? mask;

    public override void Bind(BottomPanelTabViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) =>
        container.Add(viewModel.isHighlighted.Subscribe(highlighted =>
        {
            if (EngineObject.IsAlive(mask))
            {
                mask!.enabled = highlighted;
            }
        }));
}
