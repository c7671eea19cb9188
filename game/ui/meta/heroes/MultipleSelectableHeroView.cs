using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Dims the card's graphics and rank stars while the item cannot be picked or is already picked.</summary>
public sealed class MultipleSelectableHeroView : View<MultipleSelectableHeroViewModel>
{
    private static readonly Color White = new(1, 1, 1, 1);

    public List<Graphic> blackoutImages = [];
    public Color blackoutColor = new(0.35f, 0.35f, 0.35f, 1);
    public SceneObject? rankParent;

    public override void Bind(MultipleSelectableHeroViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) =>
        container.Add(viewModel.canBeSelected.CombineLatest(viewModel.isMultipleSelected, static (can, picked) => can && !picked).Subscribe(bright =>
        {
            var color = bright ? White : blackoutColor;
            foreach (var graphic in blackoutImages.Where(EngineObject.IsAlive))
            {
                graphic.color = color;
            }

            // The stars are read at each change: the rank list may make them after this view is bound.
            foreach (var star in EngineObject.IsAlive(rankParent) ? rankParent!.GetComponentsInChildren<Image>(true) : [])
            {
                star.color = color;
            }
        }));
}
