using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>Moves a mission layout between marker objects below this one and a mission design, both ways.</summary>
public sealed class DesignExporter : Component
{
    public const string WavesName = "Waves";

    /// <summary>The layout's wall point; required to export the wall.</summary>
    public Transform? wallPoint;

    public MissionRef? targetMission;

    /// <summary>Overwrites the selected parts of the layout from the active markers below this object, in hierarchy order.</summary>
    public void Export(MissionDesign missionDesign, DesignExporterFlags exportFlags)
    {
        if (exportFlags.HasFlag(DesignExporterFlags.Heroes))
        {
            missionDesign.heroPositions = Markers<HeroMarker>(sceneObject)
                .Select(m => new HeroPosition { position = m.transform.position, rotation = m.transform.rotation, isMirrored = m.isMirrored }).ToList();
        }

        if (exportFlags.HasFlag(DesignExporterFlags.Wall))
        {
            missionDesign.wallPoint = wallPoint!.position;
        }

        if (exportFlags.HasFlag(DesignExporterFlags.Waves))
        {
            // OrderBy is stable: waves of equal delay keep their hierarchy order.
            missionDesign.waves = Markers<WaveMarker>(sceneObject).Select(ExportWave).OrderBy(static w => w.delay).ToList();
        }

        if (exportFlags.HasFlag(DesignExporterFlags.Field))
        {
            missionDesign.fieldBounds = Markers<FieldMarker>(sceneObject).FirstOrDefault()?.GetFieldBounds() ?? default;
        }
    }

    /// <summary>Removes every container of wave markers below this object, then builds the layout's waves anew.</summary>
    public void ImportClean(MissionDesign missionDesign)
    {
        var containers = sceneObject.GetComponentsInChildren<WaveMarker>(includeInactive: true)
            .Select(static m => m.transform.parent?.sceneObject).OfType<SceneObject>().Distinct().ToList();
        foreach (var container in containers)
        {
            EngineObject.DestroyImmediate(container);
        }

        FillWaves(missionDesign);
    }

    public void ImportAdditive(MissionDesign missionDesign) => FillWaves(missionDesign);

    /// <summary>A "Waves" object with one marker object per wave, formation and mob of the layout.</summary>
    public void FillWaves(MissionDesign missionDesign)
    {
        var waves = CreateSceneObject(WavesName, transform);
        foreach (var (wave, w) in (missionDesign.waves ?? []).Select((wave, i) => (wave, i + 1)))
        {
            var waveObject = CreateSceneObject($"wave{w}", waves.transform);
            waveObject.AddComponent<WaveMarker>().delay = wave.delay;
            foreach (var (formation, f) in (wave.formations ?? []).Select((formation, i) => (formation, i + 1)))
            {
                var formationObject = CreateSceneObject($"formation{f}", waveObject.transform);
                formationObject.AddComponent<FormationMarker>();
                foreach (var (position, m) in (formation.positions ?? []).Select((position, i) => (position, i + 1)))
                {
                    var mobObject = CreateSceneObject($"mob{m}", formationObject.transform);
                    mobObject.AddComponent<MobMarker>().mob = position.mob;
                    mobObject.transform.position = position.position;
                }
            }
        }
    }

    /// <summary>An object with the name under the parent, at the world origin.</summary>
    public SceneObject CreateSceneObject(string name, Transform parent)
    {
        var created = new SceneObject(Runtime, name);
        created.transform.SetParent(parent);
        created.transform.position = System.Numerics.Vector3.Zero;
        return created;
    }

    private static Wave ExportWave(WaveMarker marker) => new()
    {
        delay = marker.delay,
        formations = Markers<FormationMarker>(marker.sceneObject).Select(f => new Formation
        {
            positions = Markers<MobMarker>(f.sceneObject).Select(m => new MobPosition { position = m.transform.position, mob = m.mob }).ToList(),
        }).ToList(),
    };

    private static List<T> Markers<T>(SceneObject root) where T : class => root.GetComponentsInChildren<T>();
}
