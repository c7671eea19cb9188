/*
 * Turns the GameEntityLinkBroken flag, set by UnlinkViewSystem just before it in ViewFeature, into
 * isDestroyed, which the later release systems react to. Linked entities without a template are
 * left alone here.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Destroys the template entities whose game entity is gone.</summary>
public sealed class RemoveLinkedViewsSystem : ReactiveSystem<ViewEntity>
{
    public RemoveLinkedViewsSystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.GameEntityLinkBroken), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.hasTemplate && entity.isGameEntityLinkBroken;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isDestroyed = true;
        }
    }
}
