/*
 * Reacts to entities that gain a view and, when the behaviour it holds implements IDropAreaView,
 * stores that same object in a DropAreaView component.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Records the behaviours that accept drops.</summary>
public sealed class AddDropAreaViewSystem : ReactiveSystem<ViewEntity>
{
    public AddDropAreaViewSystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.View), GroupEvent.Added);

    /// <summary>
    /// Entities that already hold the component are left out, because Execute adds it rather than
    /// replacing it.
    /// </summary>
    protected override bool Filter(ViewEntity entity) => entity.hasView && !entity.hasDropAreaView;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.view.value is IDropAreaView area)
            {
                entity.AddDropAreaView(area);
            }
        }
    }
}
