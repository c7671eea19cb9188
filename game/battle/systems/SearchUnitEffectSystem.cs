/*
 * Reacts to new search effects: works out the centre from the effect's location setting, collects
 * the units the query finds there and starts the child effect on each of them.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Starts the child effect on every unit a search finds around the effect's location.</summary>
public sealed class SearchUnitEffectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    /// <summary>
    /// One buffer serves every search of this system, so its content holds only until the next one.
    /// </summary>
    private readonly List<GameEntity> _found = new();

    public SearchUnitEffectSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.SearchUnitEffect), GroupEvent.Added);

    protected override bool Filter(GameEntity entity) => entity.hasSearchUnitEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var search in entities)
        {
            var value = search.searchUnitEffect.value;
            var center = _game.CalcEffectLocation(search, value.location);
            _game.SearchUnits(value.query!, center, _found);
            foreach (var unit in _found)
            {
                // Passing the search effect keeps the child in its tree, where
                // SearchUnitsProjectileColliderSystem passes null to start a new one. The child
                // also records the search centre as its source point.
                _game.ResolveEffectOnTarget(search.effectCasterId.value, unit.id.value, value.effect!, search).AddEffectSourcePoint(center);
            }
        }
    }
}
