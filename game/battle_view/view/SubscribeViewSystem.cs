/*
 * Gives each new linked behaviour its game entity, looked up by the id in the link. ViewFeature
 * runs it before ViewActivateSystem, so gameEntity is already set when Activate is called.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Binds new behaviours to their game entity (none when it is gone) and marks them Initialized.</summary>
public sealed class SubscribeViewSystem : ReactiveSystem<ViewEntity>
{
    private readonly GameContext _game;

    public SubscribeViewSystem(Contexts contexts) : base(contexts.view)
    {
        _game = contexts.game;
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.View), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.hasView;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.view.value is ILinkedView linked)
            {
                linked.gameEntity = entity.hasGameEntityLink ? _game.GetEntityWithId(entity.gameEntityLink.id) : null;
            }
            // Takes the entity out of ViewFeature's pending group; entities left there make the
            // pass repeat and, after MaxRuns, throw.
            entity.isInitialized = true;
        }
    }
}
