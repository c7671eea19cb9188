using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Draws every behaviour whose instance is shown.</summary>
public sealed class DrawViewSystem : IExecuteSystem
{
    private readonly Group<ViewEntity> _shown;

    public DrawViewSystem(Contexts contexts)
    {
        _shown = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.View).NoneOf(ViewMatcher.Removed, ViewMatcher.Destroyed));
    }

    public void Execute()
    {
        // The array stays valid when a Draw changes the group.
        foreach (var entity in _shown.GetEntities())
        {
            entity.view.value.Draw();
        }
    }
}
