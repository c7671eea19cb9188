/*
 * Finds the units a dragged ability would reach and creates an Overlapped mark for them. Each pass
 * walks the drags that have both ability data and a position, takes the highlight query from the
 * ability's game entity and searches around the drag's position. The marks are made anew every
 * pass, so they follow the pointer.
 */
using Platform.Ecs;
using Trn.Game.Simulation;

namespace Trn.Game.View;

/// <summary>Marks, on every pass, the units that the ability being dragged would reach from its aim point.</summary>
public sealed class MarkAbilityOverlappedUnitsView : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly ViewContext _view;
    private readonly Group<ViewEntity> _drags;
    private readonly List<ViewEntity> _buffer = new();
    private readonly List<GameEntity> _units = new();

    public MarkAbilityOverlappedUnitsView(Contexts contexts)
    {
        _game = contexts.game;
        _view = contexts.view;
        _drags = contexts.view.GetGroup(ViewMatcher.AllOf(ViewMatcher.Drag, ViewMatcher.AbilityDragData, ViewMatcher.AbilityDragPosition));
    }

    public void Execute()
    {
        foreach (var drag in _drags.GetEntities(_buffer))
        {
            // An ended drag marks nothing more.
            if (drag.isDestroyed || _game.GetEntityWithId(drag.abilityDragData.abilityId)?.ability.abilityRef.highlightQuery is not { } query)
            {
                // Also taken when the ability's entity no longer exists or its ability has no
                // highlight query.
                continue;
            }

            SearchUtility.Search(_game, query, drag.abilityDragPosition.value, _units);
            foreach (var unit in _units)
            {
                _view.CreateOverlappedFlag(unit);
            }
        }
        // Keeps the reused list from holding game entities between passes.
        _units.Clear();
    }
}
