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
        _components = new List<PositionComponent>(Count);
        for (var i = 0; i < Count; i++)
        {
            var entity = contexts.game.CreateEntity();
            entity.AddPosition(new Vector3(i, 0, 0));
            _components.Add(entity.position);
        }
        Replace();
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

    /// <summary>
    /// The same read with the array fetched before the total is set: the total is then live across no call
    /// (the group's first fetch builds its array), so the JIT keeps it in a register.
    /// </summary>
    [Benchmark]
    public float GroupReadOnlyArrayFirst()
    {
        var entities = _group.GetEntities();
        var sum = 0f;
        foreach (var entity in entities)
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
