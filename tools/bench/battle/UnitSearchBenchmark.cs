/*
 * Times SearchUnits over 500 mobs on a flat grid against a hand-written distance loop over the
 * same mobs. Setup builds the entities and the query once; the search centre is written out in
 * both benchmark methods and must stay equal for the rows to compare.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Trn.Game;
using Trn.Game.Simulation;

namespace Bench.Battle;

/// <summary>A sphere search over 500 mobs against a plain loop over the same entities applying the same test.</summary>
[MemoryDiagnoser]
public class UnitSearchBenchmark
{
    private const int Count = 500;
    private const float Radius = 10f;
    private readonly List<GameEntity> _buffer = new(Count);
    private readonly List<GameEntity> _plainBuffer = new(Count);
    private Contexts _contexts = null!;
    private List<GameEntity> _mobs = null!;
    private SearchUnitQuery _query = null!;

    [GlobalSetup]
    public void Setup()
    {
        _contexts = new Contexts();
        _mobs = new List<GameEntity>(Count);
        for (var i = 0; i < Count; i++)
        {
            var mob = _contexts.game.CreateEntity();
            mob.AddMob(new MobRef());
            // Integer division gives 20 rows of 25: mob 37 stands at (12, 0, 1).
            mob.AddPosition(new Vector3(i % 25, 0, i / 25));
            mob.AddBounds(0.5f);
            _mobs.Add(mob);
        }
        _query = new SearchUnitQuery { groups = SearchGroup.Mob, area = new SphereSearchArea { radius = Radius }, filters = [] };
        Search();
    }

    [Benchmark(Baseline = true)]
    public int PlainLoop()
    {
        // Clear keeps the capacity of 500, so no pass regrows the list.
        _plainBuffer.Clear();
        var center = new Vector3(12, 0, 10);
        foreach (var mob in _mobs)
        {
            var body = mob.hasBounds ? mob.bounds.radius : 0f;
            // Squares are added, not radii: 100 + 0.25 = 100.25, whereas (10 + 0.5) squared,
            // 110.25, would take in more mobs.
            if (Vector3.DistanceSquared(mob.position.value, center) <= Radius * Radius + body * body)
            {
                _plainBuffer.Add(mob);
            }
        }
        return _plainBuffer.Count;
    }

    [Benchmark]
    public int Search()
    {
        _contexts.game.SearchUnits(_query, new Vector3(12, 0, 10), _buffer);
        return _buffer.Count;
    }
}
