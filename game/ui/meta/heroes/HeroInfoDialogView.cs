using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Binds the hero's equipment slots onto the slot objects in order; the objects past them are switched off.</summary>
public sealed class HeroInfoDialogView : View<HeroInfoDialogViewModel>
{
    public SceneObject[] slots = [];

    public override void Bind(HeroInfoDialogViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(typedBinder);
        for (var i = 0; i < slots.Length; i++)
        {
            if (i < viewModel.slots.Count)
            {
                typedBinder.BindSubviewToProperty(viewModel.slots[i], slots[i], container);
            }
            else
            {
                slots[i].SetActive(false);
            }
        }
    }
}
