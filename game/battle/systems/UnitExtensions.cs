using System.Numerics;

namespace Trn.Game.Simulation;

/// <summary>Unit creation, the named values damage formulas receive, and the faction damage multiplier.</summary>
public static class UnitExtensions
{
    // One per thread: the battle runs on the main thread, and battles on other threads (tests) get their own.
    [ThreadStatic]
    private static Dictionary<string, object>? _parametersOfThread;

    /// <summary>The parameter set of damage formulas, reused for every hit and empty between two hits.</summary>
    private static Dictionary<string, object> _parameters => _parametersOfThread ??= new(StringComparer.Ordinal);

    public static GameEntity CreateUnit(this GameContext context, UnitStats stats)
    {
        var entity = context.CreateEntity();
        entity.AddId(context.GenerateId(0, 0, 0));
        entity.AddPosition(Vector3.Zero);
        entity.AddForward(Vector3.UnitZ);
        entity.AddBaseUnitStats(stats);
        entity.AddUnitStats(stats);
        entity.AddUnitModifiers(UnitModifiers.zero);
        entity.AddUnitBehaviours(UnitBehaviours.None);
        entity.AddUnitHeight(0f);
        entity.isUnit = true;
        return entity;
    }

    public static void FillCasterStats(Dictionary<string, object> parameters, UnitStats stats) => FillStats(parameters, stats, "caster");

    public static void FillTargetStats(Dictionary<string, object> parameters, UnitStats stats) => FillStats(parameters, stats, "target");

    /// <summary>Writes the stats under subject + suffix; percentages are divided by 100 and critDamage is left out.</summary>
    public static void FillStats(Dictionary<string, object> parameters, UnitStats stats, string subject)
    {
        parameters[subject + "_health"] = stats.health;
        parameters[subject + "_maxHealth"] = stats.maxHealth;
        parameters[subject + "_attack"] = stats.attack;
        parameters[subject + "_attackSpeed"] = stats.attackSpeed;
        parameters[subject + "_defense"] = stats.defense * 0.01f;
        parameters[subject + "_defensePen"] = stats.defensePenetration * 0.01f;
        parameters[subject + "_critRate"] = stats.critRate * 0.01f;
        parameters[subject + "_movementSpeed"] = stats.movementSpeed;
    }

    /// <summary>Adds "amount", "factionCoeff" and "critCoeff"; a name already present fails.</summary>
    public static void FillValues(Dictionary<string, object> parameters, float amount, float factionMultiplier, float critMultiplier)
    {
        parameters.Add("amount", amount);
        parameters.Add("factionCoeff", factionMultiplier);
        parameters.Add("critCoeff", critMultiplier);
    }

    /// <summary>The multiplier of the damage faction against the target faction; 1 when either or the entry is missing.</summary>
    public static float GetFactionMultiplier(this GameContext context, FactionRef? damageFaction, FactionRef? targetFaction)
    {
        if (damageFaction == null || targetFaction == null)
        {
            return 1f;
        }
        var table = context.config.factionDamageMultipliers;
        if (table == null || !table.TryGetValue(damageFaction, out var row) || row == null || !row.TryGetValue(targetFaction, out var multiplier))
        {
            return 1f;
        }
        return multiplier;
    }

    /// <summary>
    /// One hit: the effect's amount formula, then the configuration's deal-damage formula with the amount, the faction
    /// and the critical coefficients; health falls by at most what the unit has, and a damage event reports the hit.
    /// A unit at 0 health takes no damage.
    /// </summary>
    public static void ApplyDamage(this GameContext context, GameEntity targetEntity, DamageEffect effect, UnitStats casterStats, int effectNodeId)
    {
        var stats = targetEntity.unitStats.value;
        var targetFaction = targetEntity.hasFaction ? targetEntity.faction.value : null;
        if (stats.health <= 0)
        {
            return;
        }
        float total;
        float factionMultiplier;
        try
        {
            FillCasterStats(_parameters, casterStats);
            FillTargetStats(_parameters, stats);
            var amount = context.evaluator.Eval(effect.amount.rawValue ?? "", _parameters);
            factionMultiplier = context.GetFactionMultiplier(effect.faction, targetFaction);
            var critical = context.random.Range(0f, 100f) < casterStats.critRate;
            FillValues(_parameters, amount, factionMultiplier, critical ? casterStats.critDamage * 0.01f : 1f);
            total = context.evaluator.Eval(context.config.dealDamageExpression.rawValue ?? "", _parameters);
        }
        finally
        {
            // A failed formula must not leave names behind: the next hit adds them again.
            _parameters.Clear();
        }
        var applied = total > stats.health ? stats.health : total;
        var lethal = stats.health - applied <= 0;
        stats.health = MathF.Max(stats.health - applied, 0f);
        targetEntity.ReplaceUnitStats(stats);
        context.CreateUnitDealtDamageEvent(targetEntity, new DamageResult
        {
            targetId = targetEntity.id.value,
            effectNodeId = effectNodeId,
            effect = effect,
            factionMultiplier = factionMultiplier,
            totalAmount = total,
            amount = applied,
            isLethal = lethal,
        });
    }
}
