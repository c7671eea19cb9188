using System.Numerics;
using Platform.Ecs;
using Trn.Game.Simulation;

namespace Content.Tests;

/// <summary>
/// Casts the battle's abilities the way a player taps them: each ability some reaction time after it is ready, aimed
/// at a random living mob with a miss of up to <see cref="Jitter"/>, through the battle's own cast request. How
/// attentive the player is varies from battle to battle: the longest reaction of a battle is drawn once.
/// </summary>
public sealed class SimulatedCaster
{
    private const float MinReaction = 0.3f;
    private const float MinSlowest = 1f;
    private const float MaxSlowest = 8f;
    private const float Jitter = 2f;
    private readonly Contexts _contexts;
    private readonly Random _random;
    private readonly Group<GameEntity> _abilities;
    private readonly Group<GameEntity> _mobs;
    private readonly Group<GameEntity> _shelters;
    private readonly List<GameEntity> _abilityBuffer = [];
    private readonly List<GameEntity> _mobBuffer = [];
    private readonly Dictionary<int, float> _castTimes = [];
    private readonly float _slowest;

    public SimulatedCaster(Contexts contexts, int seed)
    {
        _contexts = contexts;
        _random = new Random(seed);
        _slowest = Between(MinSlowest, MaxSlowest);
        _abilities = contexts.game.GetGroup(GameMatcher.Ability);
        _mobs = contexts.game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Mob, GameComponentsLookup.Position).NoneOf(GameComponentsLookup.Destroyed));
        _shelters = contexts.game.GetGroup(GameMatcher.Shelter);
    }

    /// <summary>Requests the casts that are due at the battle's current time.</summary>
    public void Update()
    {
        var now = _contexts.game.time.time;
        foreach (var ability in _abilities.GetEntities(_abilityBuffer))
        {
            var id = ability.id.value;
            if (ability.hasAbilityCooldown)
            {
                _castTimes.Remove(id);
            }
            else if (!_castTimes.TryGetValue(id, out var due))
            {
                _castTimes[id] = now + Between(MinReaction, _slowest);
            }
            else if (due <= now && TryAim(out var target))
            {
                _contexts.input.CastAbility(id, _shelters.GetSingleEntity()!.position.value, target);
                // Tried again later should the battle refuse it; once it is cast, its cooldown clears this.
                _castTimes[id] = now + Between(MinReaction, _slowest);
            }
        }
    }

    private bool TryAim(out Vector3 target)
    {
        var mobs = _mobs.GetEntities(_mobBuffer);
        target = default;
        if (mobs.Count == 0)
        {
            return false;
        }

        var mob = mobs[_random.Next(mobs.Count)].position.value;
        target = mob + new Vector3(Between(-Jitter, Jitter), 0f, Between(-Jitter, Jitter));
        return true;
    }

    private float Between(float min, float max) => min + ((float)_random.NextDouble() * (max - min));
}
