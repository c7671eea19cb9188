/*
 * Lists one category's abilities as cards. Every model change asks the rules for the list again,
 * and the collection compares abilities by reference when it matches them to cards.
 */
using Trn.Ost;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Trn.Game;
using Trn.Kap.Meta.Model;

namespace Trn.Meta.Views;

/// <summary>The cards of one category in reference order, following the model.</summary>
public sealed class AbilityPoolViewModel : WithCompositeDisposable, IAbilityPoolViewModel
{
    public AbilityPoolViewModel(AbilityCategoryRef abilityCategoryRef, IMetaModel metaModel, AbilityDeckItemViewModelFactory itemFactory, IAbilityDeck deck)
    {
        ArgumentNullException.ThrowIfNull(metaModel);
        category = abilityCategoryRef;
        // ToList takes a snapshot for each change, so the collection does not enumerate the rules'
        // own sequence later. The cards get the caller's deck state, which they share with whoever
        // else holds it.
        abilities = metaModel.changed.Select(_ => (IEnumerable<AbilityRef>)metaModel.abilities.rules.GetAbilities(abilityCategoryRef).ToList())
            .ToDisposableSelectionCollection(ability => itemFactory(ability, deck), ReferenceEquals, null).AddTo(this);
    }

    public AbilityCategoryRef category { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IAbilityDeckItemViewModel> abilities { get; }
}
