namespace Trn.Game.Simulation;

/// <summary>One-step event entities, destroyed in the clean-up phase of the step that made them.</summary>
public static class EventExtensions
{
    public static GameEntity CreateEvent(this GameContext context)
    {
        var entity = context.CreateEntity();
        entity.isEvent = true;
        return entity;
    }

    /// <summary>A damage event at the target's current position.</summary>
    public static GameEntity CreateUnitDealtDamageEvent(this GameContext context, GameEntity target, DamageResult result)
    {
        var entity = context.CreateEvent();
        entity.AddId(context.GenerateId(0, 0, 0));
        entity.AddUnitDealDamageEvent(result);
        entity.AddPosition(target.position.value);
        return entity;
    }
}
