/*
 * Builds a connected graph of entities for tests that store and load a whole effect model. Field
 * initialisers give each entity its id and simple values; the constructor then adds the links,
 * because an instance field initialiser cannot refer to another instance field. Entities lists the
 * graph in the order in which it is to be handed on. Each instance owns its entities, so a change
 * to one set does not reach another.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Game.Tests.Design.Effects;

/// <summary>
/// A small effect model with every effect, condition, trigger, filter and unit class, linked the way designers
/// link them. Several links point at entities listed after their holder, so they are written later in the file.
/// </summary>
public sealed class EffectDataSet
{
    /// <summary>
    /// Ids must be unique across the whole set, since entities are looked up by them.
    /// </summary>
    public readonly EffectConditionRef Always = new() { id = Id("condition.always") };
    public readonly AggregateEffectConditionRef Both = new() { id = Id("condition.both"), mode = AggregateConditionMode.ALL };
    public readonly VariantEffectConditionRef Variant = new() { id = Id("condition.variant") };
    public readonly ContainsUnitsSearchFilter BossFilter = new() { id = Id("filter.boss"), isEnabledIfNoMoreTargets = true };
    public readonly SearchFilterGroupSearchFilter Group = new() { id = Id("filter.group"), operation = GroupOperation.Or };
    public readonly BaseSearchFilter Plain = new() { id = Id("filter.plain"), invert = true };
    public readonly ContainsEffectMechanicSearchFilter Mechanic = new() { id = Id("filter.mechanic") };
    public readonly ContainsEffectSearchFilter Burning = new() { id = Id("filter.burning") };
    /// <summary>
    /// The tag is matched as text, not as a link: "fire" is also carried by Burn and named by Burns
    /// and Amplify, so renaming it means changing each of them.
    /// </summary>
    public readonly ContainsEffectTagSearchFilter Tagged = new() { id = Id("filter.tagged"), tag = "fire" };
    public readonly ContainsUnitBehaviourSearchFilter Ghosts = new() { id = Id("filter.ghosts"), behaviourFlag = UnitBehaviourFlags.Immaterial };
    public readonly ContainsUnitTagsSearchFilter Elite = new() { id = Id("filter.elite"), tags = ["elite"] };
    public readonly UnitLifetimeSearchFilter Young = new() { id = Id("filter.young"), lifetime = 5, moreThan = false };
    /// <summary>
    /// The tag "elite" is the one the Elite filter asks for, and the Immaterial flag is the one
    /// Ghosts asks for.
    /// </summary>
    public readonly UnitRef Boss = new() { id = Id("unit.boss"), innateBehaviours = UnitBehaviourFlags.Immaterial, maxHealth = 500, tags = ["boss", "elite"] };
    public readonly EffectRef Flash = new() { id = Id("effect.flash"), vfxName = "fx/flash", executionWorldPhase = WorldPhase.Active };
    public readonly AddCoinsEffectRef Coins = new() { id = Id("effect.coins"), tag = "gold", amount = "level * 2" };
    public readonly DummyEffectRef Wait = new() { id = Id("effect.wait"), duration = 0.5f };
    public readonly InstantDeathEffectRef Kill = new() { id = Id("effect.death"), flags = EffectFlags.IgnoresImmunity };
    /// <summary>
    /// Chance is given as text, like the amount "level * 2" of Coins, whereas the duration of Wait
    /// is a plain number; the set covers both forms.
    /// </summary>
    public readonly ChanceEffectRef Gamble = new() { id = Id("effect.gamble"), chance = "0.25" };
    public readonly ConditionalEffectRef Execute = new() { id = Id("effect.execute") };
    public readonly FilterEffectRef Cull = new() { id = Id("effect.cull") };
    /// <summary>
    /// No other entity links to Burns, so it is reached only through Entities.
    /// </summary>
    public readonly QueryEffectRef Burns = new() { id = Id("effect.burns"), queryMechanics = EffectMechanics.Unknown, queryTags = ["fire"] };
    public readonly DispelEffectRef Cleanse = new() { id = Id("effect.cleanse"), queryTags = ["curse"] };
    public readonly ImmunityEffectRef FireWard = new() { id = Id("effect.fireWard"), duration = "10", resistChance = "1" };
    public readonly ModifierEffectRef Modifier = new() { id = Id("effect.modifier"), duration = 3 };
    public readonly ModifyUnitStatEffectRef Weaken = new() { id = Id("effect.weaken"), variableDuration = "level" };
    public readonly ModifyUnitBehaviourEffectRef Phase = new() { id = Id("effect.phase"), behaviour = UnitBehaviourFlags.Immaterial, duration = 2 };
    public readonly ModifyEffectStatEffectRef Amplify = new() { id = Id("effect.amplify"), effectTag = "fire" };
    public readonly ModifyEffectTimeScaleEffectRef Haste = new() { id = Id("effect.haste"), effectTag = "dot", timeScaleCoef = 1.5f };
    public readonly PeriodicEffectRef Burn = new() { id = Id("effect.burn"), interval = "1", periods = "5", startsImmediately = true, tags = ["fire", "dot"] };
    public readonly SetEffectRef Combo = new() { id = Id("effect.combo") };
    public readonly TriggerEffectRef Revenge = new() { id = Id("effect.revenge"), activationCount = "1", duration = "30", maxCount = 2 };
    public readonly SearchPriorityRef Weakest = new() { id = Id("priority.weakest") };
    public readonly EffectTriggerRef AnyEvent = new() { id = Id("trigger.any") };
    public readonly EffectResolvedOnTargetTriggerRef Warded = new()
    {
        id = Id("trigger.warded"), captureCasterAs = CaptureEventContextOption.Caster, captureTargetAs = CaptureEventContextOption.Target,
    };
    public readonly OnUnitDeathTriggerRef UnitDied = new() { id = Id("trigger.death"), captureDeadUnitAs = CaptureEventContextOption.Target };

    public EffectDataSet()
    {
        // Both lists Variant, and Variant uses Both as a key on the next line, so the two form a
        // cycle. Code that follows links through this set must not recurse without end, and
        // neither entity can be completed before the other exists.
        Both.subConditions = [Always, Variant];
        // The two values differ, so a mix-up of keys and values while reading would show.
        Variant.conditionVariants = new() { [Both] = 2, [Always] = 1 };
        BossFilter.unitIds = [Boss];
        // Eight different filter classes share one list, so reading has to restore the class of
        // each element, not just the declared element type.
        Group.subFilterRefs = [Plain, Mechanic, Burning, Tagged, Ghosts, Elite, Young, BossFilter];
        Burning.effectRef = Burn;
        Gamble.successEffect = Coins;
        Gamble.failureEffect = Wait;
        Execute.condition = Both;
        // Execute links both ways in file order: its condition Both is listed before it, and its
        // child Kill after it.
        Execute.childEffect = Kill;
        Cull.filters = [Group];
        Cull.childEffect = Execute;
        // Weaken hangs on the graph only through this query; Burn is also used by the Burning
        // filter and by FireWard.
        Cleanse.queryIds = [Burn, Weaken];
        FireWard.queryIds = [Burn];
        Burn.effectRef = Flash;
        // Revenge leads to Combo, and Combo to Gamble, Cull and the rest, so most effects can be
        // reached from Revenge. Weakest, a search priority, is allowed here because its class is
        // an effect as well. The order of the list is part of the data.
        Combo.effectRefs = [Gamble, Cull, Cleanse, Modifier, Phase, Amplify, Haste, Weakest];
        Revenge.effectRef = Combo;
        // An array, which reads back as a list.
        Revenge.triggers = new EffectTriggerRef[] { Warded, UnitDied, AnyEvent };
        // Warded is listed after FireWard in Entities, so this link points back to an entity
        // already written, while FireWard's own link to Burn points forward.
        Warded.effectQuery = FireWard;
    }

    /// <summary>Every entity of the set, holders before most of the entities they link.</summary>
    public IReadOnlyList<EntityRef> Entities =>
    [
        Both, Variant, Always, Cull, Group, Plain, Mechanic, Burning, Tagged, Ghosts, Elite, Young, BossFilter, Boss,
        Revenge, Combo, Gamble, Coins, Wait, Execute, Kill, Burns, Cleanse, FireWard, Modifier, Weaken, Phase, Amplify,
        Haste, Burn, Flash, Weakest, AnyEvent, Warded, UnitDied,
    ];

    /// <summary>
    /// Static because field initialisers call it, and they cannot use instance members.
    /// </summary>
    private static EntityRefId Id(string id) => new(id);
}
