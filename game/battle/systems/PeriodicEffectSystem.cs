/*
 * Starts periodic children by comparing the number of ticks due so far with the number already
 * started, which is kept on the entity. A long step therefore starts several children at once
 * instead of losing some.
 */
namespace Trn.Game.Simulation;

/// <summary>Starts the periodic effect's child at every multiple of its interval (and at once when asked), catching up missed ticks.</summary>
public sealed class PeriodicEffectSystem : EffectUpdateSystem
{
    private readonly GameContext _game;

    public PeriodicEffectSystem(Contexts contexts) : base(contexts)
    {
        _game = contexts.game;
    }

    protected override bool FilterEffect(GameEntity entity) => entity.hasPeriodicEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var periodic in entities)
        {
            var value = periodic.periodicEffect.value;
            // The elapsed time is capped at the duration, so no tick falls due after the effect's
            // end.
            var elapsed = periodic.persistent.GetElapsedTime();
            // An interval of zero or less gives no timed ticks and avoids the division.
            var timed = value.interval > 0 ? (int)MathF.Floor(elapsed / value.interval) : 0;
            // With interval 0.5 and 1.2 s elapsed, 2 ticks are due, or 3 with startImmediately; if
            // 1 has started, the loop starts the rest.
            var due = value.startImmediately ? timed + 1 : timed;
            for (var tick = periodic.periodicEffectTicks.value; tick < due; tick++)
            {
                _game.ResolveChildEffect(periodic, value.effect!);
            }
            periodic.ReplacePeriodicEffectTicks(due);
        }
    }
}
