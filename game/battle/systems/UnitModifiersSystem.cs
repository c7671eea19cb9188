using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// Rebuilds every unit's working stats from its base stats each step, keeping its health, and applies and resets
/// the modifiers that effects gathered during the previous step.
/// </summary>
public sealed class UnitModifiersSystem : IExecuteSystem
{
    private readonly Group<GameEntity> _units;

    public UnitModifiersSystem(Contexts contexts)
    {
        _units = contexts.game.GetGroup(GameMatcher.UnitModifiers);
    }

    public void Execute()
    {
        foreach (var unit in _units.GetEntities())
        {
            var modifiers = unit.unitModifiers.value;
            var stats = unit.baseUnitStats.value;
            stats.health = unit.unitStats.value.health;
            var speed = (modifiers.percentMovementSpeed + 100f) * stats.movementSpeed / 100f;
            stats.movementSpeed = float.IsNaN(speed) ? 0f : MathF.Max(speed, 0f);
            unit.ReplacePosition(unit.position.value + modifiers.force);
            unit.ReplaceUnitStats(stats);
            unit.ReplaceUnitBehaviours(modifiers.behaviours);
            unit.ReplaceUnitModifiers(UnitModifiers.zero);
        }
    }
}
