/*
 * Checks that DesignExporter turns the markers placed in a scene into a MissionDesign, and that
 * its imports turn a design back into marker objects. The helpers build waves, formations and mobs
 * as children of the exporter's own scene object. The tests then export with chosen flags, or
 * import and export again, and compare the design or the object tree. The exporter lives in the
 * BattleScenes runtime, which must exist before it and is disposed after the test.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Host.Sandbox;

public sealed class DesignExporterTests : IDisposable
{
    private readonly BattleScenes _scenes = new();
    private readonly DesignExporter _exporter;
    private readonly MobRef _wolf = new() { id = new("mob.wolf") };

    public DesignExporterTests()
    {
        _exporter = new SceneObject(_scenes.Runtime, "layout").AddComponent<DesignExporter>();
    }

    /// <summary>
    /// The parent is set before the position, so the given position is the final one, in world
    /// space: the ground box is at z 10 under a field also at z 10, and its exported centre is 10,
    /// not 20.
    /// </summary>
    private SceneObject Child(SceneObject parent, string name, Vector3 position = default)
    {
        var child = new SceneObject(_scenes.Runtime, name);
        child.transform.SetParent(parent.transform);
        child.transform.position = position;
        return child;
    }

    /// <summary>
    /// With no mobs passed, the wave still gets one formation, which exports as an empty position
    /// list.
    /// </summary>
    private void Wave(string name, float delay, params Vector3[] mobs)
    {
        var wave = Child(_exporter.sceneObject, name);
        wave.AddComponent<WaveMarker>().delay = delay;
        var formation = Child(wave, "formation");
        formation.AddComponent<FormationMarker>();
        foreach (var mob in mobs)
        {
            Child(formation, "mob", mob).AddComponent<MobMarker>().mob = _wolf;
        }
    }

    [Fact]
    public void An_export_writes_the_selected_parts_from_the_markers_and_orders_waves_by_delay()
    {
        // The two waves with delay 5 tie and differ only in content: the one created first holds a
        // mob and must come out second, the empty one last.
        Wave("late", 5, new Vector3(1, 0, 20));
        Wave("first", 0, new Vector3(2, 0, 10), new Vector3(3, 0, 10));
        Wave("later", 5);
        var hero = Child(_exporter.sceneObject, "hero", new Vector3(-2, 0, -1));
        hero.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        hero.AddComponent<HeroMarker>().isMirrored = true;
        _exporter.wallPoint = Child(_exporter.sceneObject, "wall", new Vector3(0, 0, 1)).transform;
        var field = Child(_exporter.sceneObject, "field", new Vector3(0, 0, 10));
        field.AddComponent<FieldMarker>();
        Child(field, "ground", new Vector3(0, 0, 10)).AddComponent<BoxCollider>().size = new Vector3(20, 2, 30);
        var design = new MissionDesign { heroPositions = [], waves = [] };

        // The hero flag is left out here, so the hero list must stay empty although a hero marker
        // is already in the scene.
        _exporter.Export(design, DesignExporterFlags.Waves | DesignExporterFlags.Wall);
        Assert.Empty(design.heroPositions);
        // The design already holds three waves from the first export; finding three again, not
        // six, shows that an export replaces the list.
        _exporter.Export(design, DesignExporterFlags.All);

        Assert.Equal([0f, 5f, 5f], design.waves!.Select(w => w.delay));
        Assert.Equal([new Vector3(2, 0, 10), new Vector3(3, 0, 10)], design.waves[0].formations![0].positions!.Select(p => p.position));
        Assert.Same(_wolf, design.waves[0].formations![0].positions![0].mob);
        Assert.Single(design.waves[1].formations![0].positions!);
        Assert.Empty(design.waves[2].formations![0].positions!);
        var position = Assert.Single(design.heroPositions);
        Assert.Equal((new Vector3(-2, 0, -1), true), (position.position, position.isMirrored));
        Assert.Equal(hero.transform.rotation, position.rotation);
        Assert.Equal(new Vector3(0, 0, 1), design.wallPoint);
        Assert.Equal(new Bounds(new Vector3(0, 0, 10), new Vector3(20, 2, 30)), design.fieldBounds);
    }

    [Fact]
    public void Without_a_field_marker_the_field_is_zero_bounds()
    {
        // The bounds start non-zero, so the test fails if the export merely leaves them alone.
        var design = new MissionDesign { fieldBounds = new Bounds(Vector3.One, Vector3.One) };

        _exporter.Export(design, DesignExporterFlags.Field);

        Assert.Equal(default, design.fieldBounds);
    }

    [Fact]
    public void Imports_build_marker_objects_and_a_clean_import_replaces_every_container()
    {
        var design = new MissionDesign
        {
            waves = [new Wave { delay = 3, formations = [new Formation { positions = [new MobPosition { mob = _wolf, position = new Vector3(1, 0, 9) }] }] }],
        };

        // An additive import puts its objects in a new container under the exporter, so two
        // imports leave two children even for the same design.
        _exporter.ImportAdditive(design);
        _exporter.ImportAdditive(design);
        Assert.Equal(2, _exporter.transform.childCount);
        _exporter.ImportClean(design);

        // A single wave marker means the clean import removed both earlier containers before it
        // built its own. Names are numbered from 1.
        var waves = Assert.Single(_exporter.sceneObject.GetComponentsInChildren<WaveMarker>());
        Assert.Equal(("Waves", "wave1", 3f), (waves.transform.parent!.name, waves.sceneObject.name, waves.delay));
        var mob = Assert.Single(_exporter.sceneObject.GetComponentsInChildren<MobMarker>());
        Assert.Equal(("formation1/mob1", new Vector3(1, 0, 9)), ($"{mob.transform.parent!.name}/{mob.sceneObject.name}", mob.transform.position));
        // Exporting into an empty design closes the loop: the mob position must survive import and
        // export unchanged.
        var exported = new MissionDesign();
        _exporter.Export(exported, DesignExporterFlags.Waves);
        Assert.Equal(new Vector3(1, 0, 9), exported.waves![0].formations![0].positions![0].position);
    }

    public void Dispose() => _scenes.Dispose();
}
