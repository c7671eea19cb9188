/*
 * Calls Activate when a view component is added, not on every pass. It follows SubscribeViewSystem
 * in ViewFeature, so linked behaviours are bound by then, and precedes DrawViewSystem.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Activates new behaviours once.</summary>
public sealed class ViewActivateSystem : ReactiveSystem<ViewEntity>
{
    public ViewActivateSystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.View), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.hasView;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.view.value.Activate();
        }
    }
}
