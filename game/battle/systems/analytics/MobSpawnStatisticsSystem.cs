/*
 * Keeps a tally of created mobs per mobRef in the analytics context. The constructor installs an
 * empty dictionary there, and each batch of entities that gained the Mob component is counted into
 * that same dictionary in place, so readers of the component see the running totals.
 */
using Platform.Ecs;
using Trn.Game;

namespace Ecs.Analytics;

/// <summary>Counts the mobs created per mob type.</summary>
public sealed class MobSpawnStatisticsSystem : ReactiveSystem<GameEntity>
{
    private readonly AnalyticsContext _analyticsContext;

    public MobSpawnStatisticsSystem(Contexts contexts) : base(contexts.game)
    {
        _analyticsContext = contexts.analytics;
        _analyticsContext.ReplaceMobSpawnStatistics(new Dictionary<MobRef, int>());
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.Mob), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasMob;

    protected override void Execute(List<GameEntity> entities)
    {
        var counts = _analyticsContext.mobSpawnStatistics.value;
        foreach (var mob in entities)
        {
            // A type without an entry counts as 0, so its first mob stores 1 and its third stores
            // 3.
            counts[mob.mob.mobRef] = counts.GetValueOrDefault(mob.mob.mobRef) + 1;
        }
    }
}
