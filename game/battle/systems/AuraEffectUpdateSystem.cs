/*
 * Compares the units found now with appliedUnits, the ids the aura kept from its last run, and
 * acts only on the difference. With 1 and 2 applied and 2 and 3 found, unit 3 gets a child, the
 * effects on unit 1 are completed and unit 2 is left alone.
 */
namespace Trn.Game.Simulation;

/// <summary>Keeps the aura's child on every unit its search finds: started when a unit enters, completed when it leaves.</summary>
public sealed class AuraEffectUpdateSystem : EffectUpdateSystem
{
    private readonly GameContext _game;
    private readonly List<GameEntity> _found = new();
    private readonly HashSet<int> _foundIds = new();

    public AuraEffectUpdateSystem(Contexts contexts) : base(contexts)
    {
        _game = contexts.game;
    }

    protected override bool FilterEffect(GameEntity entity) => entity.hasAuraEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var aura in entities)
        {
            var component = aura.auraEffect;
            var value = component.effect;
            _game.SearchUnits(value.query!, _game.CalcEffectLocation(aura, value.location), _found);
            foreach (var unit in _found)
            {
                var id = unit.id.value;
                _foundIds.Add(id);
                if (!component.appliedUnits.Contains(id))
                {
                    // Passing the aura as parent puts the child in the aura's tree, which is how
                    // AuraTree.Complete finds it later.
                    _game.ResolveEffectOnTarget(aura.effectCasterId.value, id, value.effect!, aura);
                }
            }
            foreach (var id in component.appliedUnits)
            {
                if (!_foundIds.Contains(id))
                {
                    AuraTree.Complete(_game, aura, id);
                }
            }
            // The set is changed in place, and only after both loops, because they need the old
            // ids.
            component.appliedUnits.Clear();
            component.appliedUnits.UnionWith(_foundIds);
            // The id set is shared by all auras of the run; ids left in it would make units look
            // present to the next aura.
            _foundIds.Clear();
        }
    }
}
