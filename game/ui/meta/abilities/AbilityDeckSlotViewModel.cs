using Trn.Ost;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;

namespace Trn.Meta.Views;

/// <summary>
/// One deck slot: the details of the ability in it (kept while the same ability stays; the previous one is disposed
/// when another comes and with the slot), and the tap that places the ability waiting for a slot.
/// </summary>
public sealed class AbilityDeckSlotViewModel : WithCompositeDisposable, IAbilityDeckSlotViewModel
{
    public AbilityDeckSlotViewModel(int slotIndex, IAbilityDeck deck, IMetaModel metaModel, AbilityViewModelFactory abilityFactory)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(metaModel);
        this.slotIndex = slotIndex;
        var abilityDeck = metaModel.abilityDeck;
        var held = new ReactiveProperty<AbilityRef?>(null, ReferenceEqualityComparer<AbilityRef?>.Instance).AddTo(this);
        metaModel.changed.Subscribe(_ => held.Value = abilityDeck.rules.GetAbilityAt(slotIndex)).AddTo(this);
        var shown = new ReactiveProperty<IAbilityViewModel?>(null).AddTo(this);
        var previous = new SerialDisposable().AddTo(this);
        held.Subscribe(abilityRef =>
        {
            var next = abilityRef is null ? null : abilityFactory(abilityRef);
            shown.Value = next;
            previous.Disposable = next;
        }).AddTo(this);
        ability = shown.ToReadOnly();
        isEquipping = deck.changed.Select(_ => deck.equippingAbility is not null);
        equip = new ReactiveCommand().AddTo(this);
        equip.Subscribe(_ =>
        {
            if (deck.equippingAbility is { } waiting)
            {
                abilityDeck.SetAbilityAt(slotIndex, waiting);
                deck.equippingAbility = null;
            }
        }).AddTo(this);
    }

    public int slotIndex { get; }

    /// <summary>The slot's ability, or null while it is empty.</summary>
    [ViewBindable]
    public IReadOnlyReactiveProperty<IAbilityViewModel?> ability { get; }

    [ViewBindable]
    public IObservable<bool> isEquipping { get; }

    [ViewBindable]
    public ReactiveCommand equip { get; }

    /// <summary>Compares by reference: design entities are one object each.</summary>
    private sealed class ReferenceEqualityComparer<T> : IEqualityComparer<T>
        where T : class?
    {
        public static readonly ReferenceEqualityComparer<T> Instance = new();

        public bool Equals(T? x, T? y) => ReferenceEquals(x, y);

        public int GetHashCode(T obj) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj!);
    }
}
