using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>The squad row: one card per squad position, and the empty-position marks past the squad.</summary>
public sealed class HeroDeckDialogView : View<IHeroDeckViewModel>
{
    /// <summary>One object per squad position.</summary>
    public SceneObject[] deckHeroes = [];

    /// <summary>Shown past the squad's last member; entries may be missing.</summary>
    public SceneObject?[] emptySlots = [];

    public override void Bind(IHeroDeckViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(typedBinder);
        ArgumentNullException.ThrowIfNull(container);
        var cards = viewModel.deckItems;
        for (var j = 0; j < deckHeroes.Length; j++)
        {
            typedBinder.BindSubviewToObservable(cards.ObserveElementAt(j).DistinctUntilChanged(), deckHeroes[j], container);
        }

        container.Add(cards.ObserveCollectionChanged().Subscribe(_ =>
        {
            for (var i = 0; i < emptySlots.Length; i++)
            {
                if (EngineObject.IsAlive(emptySlots[i]))
                {
                    emptySlots[i]!.SetActive(i >= cards.Count);
                }
            }
        }));
    }
}
