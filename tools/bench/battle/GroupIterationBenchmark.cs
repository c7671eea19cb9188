using System.Numerics;
using BenchmarkDotNet.Attributes;
using Trn.Game.Simulation;

namespace Bench.Battle;

/// <summary>
/// Iterating a group of positioned entities: read-only against a plain loop over the same component objects,
/// and replacing the position of each entity (per-entity cost at 1,000 and 10,000 entities).
/// </summary>
[MemoryDiagnoser]
public class GroupIterationBenchmark
{
    private Platform.Ecs.Group<GameEntity> _group = null!;
    private List<PositionComponent> _components = null!;

    [Params(1_000, 10_000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        var contexts = new Contexts();
        _group = contexts.game.GetGroup(GameMatcher.Position);
        for (var i = 0; i < Count; i++)
        {
            contexts.game.CreateEntity().AddPosition(new Vector3(i, 0, 0));
        }
        Replace();
        // The components the entities hold after the replace, in the group's order (the first ones went back to the pool).
        _components = new List<PositionComponent>(Count);
        foreach (var entity in _group.GetEntities())
        {
            _components.Add(entity.position);
        }
    }

    [Benchmark(Baseline = true)]
    public float ComponentListLoop()
    {
        var sum = 0f;
        var components = _components;
        for (var i = 0; i < components.Count; i++)
        {
            sum += components[i].value.X;
        }
        return sum;
    }

    [Benchmark]
    public float GroupReadOnly()
    {
        var sum = 0f;
        foreach (var entity in _group.GetEntities())
        {
            sum += entity.position.value.X;
        }
        return sum;
    }

    [Benchmark]
    public void Replace()
    {
        foreach (var entity in _group.GetEntities())
        {
            entity.ReplacePosition(entity.position.value + Vector3.UnitZ);
        }
    }
}
