using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Trn.Game;
using Trn.Reference;

namespace Bench.ReferenceData;

/// <summary>Loading a generated 20 MB reference data file against reading it and computing its MD5.</summary>
[MemoryDiagnoser]
public class ReferenceLoadBenchmark
{
    private const int Groups = 50_000;
    private string _path = null!;

    [GlobalSetup]
    public void Setup()
    {
        _path = Path.Combine(Directory.CreateTempSubdirectory("bench-reference-").FullName, "reference.bin");
        using var file = File.Create(_path);
        ReferenceSerializer.Serialize(DataSet(), file, 1 << 17, 1 << 24);
        Console.WriteLine($"// reference data file: {file.Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(Path.GetDirectoryName(_path)!, true);

    [Benchmark(Baseline = true)]
    public string ReadAndDigest() => Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(_path)));

    /// <summary>The whole load: the reader (which also sorts the entities by id for the store), the store and the hooks.</summary>
    [Benchmark]
    public int Load() => Reference.CreateFromStream(new MemoryStream(File.ReadAllBytes(_path)), true).Count();

    /// <summary>The whole load from a memory stream that exposes its buffer, whose sections are then read in place.</summary>
    [Benchmark]
    public int LoadExposed()
    {
        var file = File.ReadAllBytes(_path);
        return Reference.CreateFromStream(new MemoryStream(file, 0, file.Length, false, true), true).Count();
    }

    /// <summary>The reader alone: sections, digest, strings and the two phases.</summary>
    [Benchmark]
    public int ReadEntities() => ReferenceDeserializer.Deserialize(new MemoryStream(File.ReadAllBytes(_path)), out _).Count;

    // Many small entities: unique and shared strings, lists, references between entities and small effect trees.
    private static Dictionary<EntityRefId, EntityRef> DataSet()
    {
        var map = new Dictionary<EntityRefId, EntityRef>();
        var factions = Enumerable.Range(0, 16).Select(i => new FactionRef { id = Id("faction", i), icon = $"icons/faction{i}" }).ToList();
        EffectPresetRef? previous = null;
        for (var i = 0; i < Groups; i++)
        {
            var faction = factions[i % factions.Count];
            Add(map, new StatRef { id = Id("stat", i), icon = $"icons/stat{i % 50}", order = i, powerCalcxParam = $"p{i}", title = $"stat.title.{i}" });
            Add(map, new ShelterRef { id = Id("shelter", i), faction = faction, healthBarTemplate = "ui/bar", order = i, template = $"shelters/{i}" });
            Add(map, new MissionSoundsRef
            {
                id = Id("sounds", i),
                ambientSoundIds = [$"wind{i % 7}", $"rain{i % 11}", $"birds{i}", "crowd"],
                maxAmbientInterval = 8,
                minAmbientInterval = 2,
                musicSfxId = $"music{i % 20}",
            });
            var preset = new EffectPresetRef
            {
                id = Id("preset", i),
                order = i,
                effect = new SetEffect
                {
                    effects =
                    [
                        new DamageEffect { amount = $"atk * {i % 9 + 1}", faction = faction },
                        new SearchUnitEffect
                        {
                            query = new SearchUnitQuery { groups = SearchGroup.Mob, area = new SphereSearchArea { radius = i % 5 }, filters = [new DistanceSearchFilter()] },
                            location = new TargetPointLocation(),
                            effect = previous == null ? null : new PresetEffect { preset = previous },
                        },
                    ],
                },
            };
            Add(map, preset);
            previous = preset;
        }
        return map;
    }

    private static EntityRefId Id(string kind, int index) => new($"{kind}.{index:D6}");

    private static void Add(Dictionary<EntityRefId, EntityRef> map, EntityRef entity) => map.Add(entity.id, entity);
}
