using Platform.Engine;
using Trn.Game;
using Trn.Game.View;
using Trn.Pooling;

namespace Game.Tests.BattleView;

/// <summary>
/// The battle view over a headless run time: real contexts, pool and view feature, with small templates of probe
/// behaviours. A frame steps the engine (advancing exit routines); a pass runs the feature and its clean-up.
/// </summary>
public sealed class ViewWorld : IDisposable
{
    /// <summary>A linked probe on the root and an exit probe of two frames on its child.</summary>
    public const string MobTemplate = """
        {"name": "Mob", "components": [{"type": "ProbeView"}],
         "children": [{"name": "Body", "components": [{"type": "ExitProbeView", "fields": {"frames": 2}}, {"type": "PlainProbeView"}]}]}
        """;

    /// <summary>A linked probe without an exit routine.</summary>
    public const string MarkerTemplate = """{"name": "Marker", "components": [{"type": "ProbeView"}]}""";

    private readonly string _folder = Directory.CreateTempSubdirectory("view-").FullName;
    private int _nextId = 1;

    static ViewWorld()
    {
        TemplateComponentTypes.Register(typeof(ProbeView));
        TemplateComponentTypes.Register(typeof(ExitProbeView));
        TemplateComponentTypes.Register(typeof(PlainProbeView));
    }

    /// <summary>
    /// The content folder holds the templates given by resource path; the configuration, and what the preparation sets
    /// on the view context (its scene holders), are read when the feature is built.
    /// </summary>
    public ViewWorld(IReadOnlyDictionary<string, string>? templates = null, GameplayConfigRef? config = null, Action<ViewWorld>? prepare = null)
    {
        var content = Directory.CreateDirectory(Path.Combine(_folder, "content")).FullName;
        foreach (var (path, json) in templates ?? new Dictionary<string, string>())
        {
            var file = Path.Combine(content, path + ".template");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
        }
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = content });
        Contexts = new Contexts();
        Contexts.view.pool = Pool;
        Contexts.game.config = config!;
        prepare?.Invoke(this);
        Systems = new ViewSystems(Contexts);
    }

    public Runtime Runtime { get; }
    public Contexts Contexts { get; }
    public ViewContext View => Contexts.view;
    public SceneObjectPool Pool { get; } = new(new SceneObjectPoolStatisticsCollector());
    public ViewSystems Systems { get; }

    public static ObjectTemplate Template(string json) => ObjectTemplate.Parse(json, "test");

    public GameEntity Mob()
    {
        var mob = Contexts.game.CreateEntity();
        mob.AddId(_nextId++);
        mob.AddMob(new MobRef());
        return mob;
    }

    /// <summary>One engine frame: every running exit routine advances one step.</summary>
    public void Frame() => Runtime.Step(0.1f);

    public void Pass()
    {
        Systems.Execute();
        Systems.Cleanup();
    }

    /// <summary>A frame, then a pass, as the battle loop plays them.</summary>
    public void FrameAndPass()
    {
        Frame();
        Pass();
    }

    /// <summary>The instances that hold a live behaviour entity, with their behaviours.</summary>
    public List<SceneObject> Instances() =>
        View.GetEntities().Where(e => e.hasSceneObjectOwner).Select(e => e.sceneObjectOwner.sceneObject).ToList();

    public int TemplateEntities => View.GetEntities().Count(e => e.hasTemplate);

    public void Dispose()
    {
        Pool.Dispose();
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
