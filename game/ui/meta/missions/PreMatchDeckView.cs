using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>The squad of a deck screen as the heroes' UI models side by side in one 3D image, rebuilt on every change of the squad.</summary>
public sealed class PreMatchDeckView : View<IHeroDeckViewModel>
{
    public DeckImage3D? _image;

    public override void Bind(IHeroDeckViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(container);
        if (EngineObject.IsNull(_image))
        {
            throw new InvalidOperationException($"{nameof(PreMatchDeckView)} on {name} has no deck image");
        }

        var items = viewModel.deckItems;
        container.Add(items.ObserveCollectionChanged().Subscribe(_ =>
        {
            _image!.SetTemplatesCount(items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                _image.SetTemplateAtPlacement(i, Runtime.Resources.Load<ObjectTemplate>(items[i].heroRef.modelUI ?? string.Empty));
            }
        }));
    }
}
