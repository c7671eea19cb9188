/*
 * Registers the systems that drive effects as children of one composite and repeats that whole set
 * within a single Execute call. The group built in the constructor holds entities with an Effect
 * but no EffectResolved component, and its count after each cycle decides whether another cycle
 * follows. Effects left over at the limit end the pass with an EffectResolutionException.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>
/// The effect systems: each pass runs their cycle again while new effects wait to be resolved, one tree level per
/// cycle, at most 20 times.
/// </summary>
public sealed class EffectSystems : Systems
{
    private const int MaxCycles = 20;
    private readonly Group<GameEntity> _unresolved;

    public EffectSystems(Contexts contexts)
    {
        _unresolved = contexts.game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Effect).NoneOf(GameComponentsLookup.EffectResolved));
        // A child may run several times in one pass, so per-pass work needs its own guard, as
        // ForceEffectSystem has with its set of pushed ids.
        Add(new RemoveEffectNodesSystem(contexts));
        Add(new ResolveEffectSystem(contexts));
        Add(new CreatePersistentEffectSystem(contexts));
        Add(new UpdatePersistentSystem(contexts));
        Add(new MarkCompletedPersistentAsDestroyedSystem(contexts));
        Add(new TrackEffectLocationSourceSystem(contexts));
        Add(new UpdateEffectPositionSystem(contexts));
        Add(new SetEffectSystem(contexts));
        Add(new DamageEffectSystem(contexts));
        Add(new SearchUnitEffectSystem(contexts));
        Add(new AuraEffectUpdateSystem(contexts));
        Add(new AuraEffectCompleteSystem(contexts));
        Add(new ProjectileEffectSystems(contexts));
        Add(new PeriodicEffectSystem(contexts));
        Add(new ForceEffectSystem(contexts));
        Add(new ApplyBehaviourEffectSystem(contexts));
        Add(new RemoveEffectsSystem(contexts));
    }

    public override void Execute()
    {
        var cycles = 0;
        // The check comes after the body, so the children run once even when no effect waits.
        do
        {
            base.Execute();
            cycles++;
        }
        while (_unresolved.count > 0 && cycles < MaxCycles);
        // Tests the group rather than the cycle count: a pass whose 20th cycle resolves the last
        // effect ends normally.
        if (_unresolved.count > 0)
        {
            var entries = _unresolved.GetEntities().Select(effect => $"{effect.id.value}::{effect.effect.value}");
            throw new EffectResolutionException(
                $"Loop did {cycles} attempts but still got {_unresolved.count} unresolved effects: {string.Join(", ", entries)}");
        }
    }
}
