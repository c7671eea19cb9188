/*
 * Resolves the model and the design data from a scope once and picks sample arguments from the
 * front of their lists, while Get resolves further services from that same scope.
 */
using Orn.DI;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Boot.Meta;

/// <summary>What the meta scope's delegates are called with, taken from a started scope: its first hero, ability and slot, and a new owned item.</summary>
public sealed class ScopeInputs
{
    public ScopeInputs(IScope scope)
    {
        Scope = scope;
        Model = scope.Resolve<IMetaModel>();
        Reference = scope.Resolve<IReference>();
        Hero = Model.heroes.GetListOfHeroIds().First();
        Ability = Reference.GetAll<AbilityRef>()[0];
        // Uses the hero picked above, whose category must list at least one suitable slot, or
        // construction throws.
        Slot = Model.heroes.GetRef(Hero).category!.suitableEquipments![0];
        // Giving the item goes through the scope's own rules, so building this object changes the
        // player's equipment; the drop lists a single category.
        Item = scope.Resolve<IPlayRules>().equipment.Give(new EquipmentDrop
        {
            equipment = Reference.GetAll<EquipmentRef>()[0],
            categoryChances = [new SerializableTuple<EquipmentCategoryRef, long> { key = Reference.GetAll<EquipmentCategoryRef>()[0], value = 1 }],
        });
    }

    public IScope Scope { get; }

    public IMetaModel Model { get; }

    public IReference Reference { get; }

    public HeroId Hero { get; }

    public AbilityRef Ability { get; }

    public EquipmentSlotRef Slot { get; }

    public EquipmentId Item { get; }

    public IAbilityDeck Deck { get; } = new AbilityDeck();

    public T Get<T>() where T : class => Scope.Resolve<T>();
}
