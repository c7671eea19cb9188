using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Pooling;

namespace Bench.BattleView;

/// <summary>
/// One pass of the battle view over 200 linked mobs with their instances and health-bar template entities whose filter
/// fails, nothing changed since the last pass, against a plain loop that looks each game entity up by id, evaluates the
/// same filters and calls the same Draw methods.
/// </summary>
[MemoryDiagnoser]
public class ViewPassBenchmark
{
    private const int Mobs = 200;
    private const string MobPath = "units/Mob";
    private const string BarPath = "hud/Bar";

    private readonly List<(int Id, IView View)> _plain = new();
    private string _folder = null!;
    private Runtime _runtime = null!;
    private Contexts _contexts = null!;
    private SceneObjectPool _pool = null!;
    private ViewSystems _systems = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("bench-view-").FullName;
        var content = Path.Combine(_folder, "content");
        foreach (var path in new[] { MobPath, BarPath })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, path))!);
            File.WriteAllText(Path.Combine(content, path + ".template"), """{"name": "Unit", "components": [{"type": "HealthReadingView"}]}""");
        }

        TemplateComponentTypes.Register(typeof(HealthReadingView));
        _runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = content });
        _contexts = new Contexts();
        _pool = new SceneObjectPool(new SceneObjectPoolStatisticsCollector());
        _contexts.view.pool = _pool;
        _contexts.game.config = new GameplayConfigRef { mobTemplate = MobPath };
        _systems = new ViewSystems(_contexts);
        for (var id = 1; id <= Mobs; id++)
        {
            var mob = _contexts.game.CreateEntity();
            mob.AddId(id);
            mob.AddMob(new MobRef { healthBarTemplate = BarPath });
            mob.AddUnitStats(new UnitStats { health = 10, maxHealth = 10 });
        }

        ViewPass();
        ViewPass();
        foreach (var entity in _contexts.view.GetEntities())
        {
            if (entity.hasView && entity.hasGameEntityLink)
            {
                _plain.Add((entity.gameEntityLink.id, entity.view.value));
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _pool.Dispose();
        _runtime.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public int PlainLoop()
    {
        var shown = 0;
        foreach (var (id, view) in _plain)
        {
            var mob = _contexts.game.GetEntityWithId(id);
            if (mob is null)
            {
                continue;
            }

            // The mob link's filter always holds; the health bar's holds for a damaged mob only.
            shown++;
            if (mob.unitStats.value.health < mob.unitStats.value.maxHealth && !string.IsNullOrEmpty(mob.mob.mobRef.healthBarTemplate))
            {
                shown++;
            }

            view.Draw();
        }

        return shown;
    }

    [Benchmark]
    public void ViewPass()
    {
        _systems.Execute();
        _systems.Cleanup();
    }

    /// <summary>Reads its mob's health on each draw.</summary>
    public sealed class HealthReadingView : LinkedView
    {
        public float health;

        public override void Draw() => health = gameEntity?.unitStats.value.health ?? 0f;
    }
}
