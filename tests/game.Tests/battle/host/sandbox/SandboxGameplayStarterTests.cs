/*
 * Runs whole battles through SandboxGameplayStarter without a display. The constructor fills a
 * temporary content folder with shipped files and a preset, then opens the battle scenes on it.
 * Starter builds the component either from that preset or from a mission and player set directly,
 * and Play drives frames until the battle returns its result. The tests then read the calls
 * recorded by BattleServices and the state of the scenes.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Game.Tests.Sound;
using Orn.SoundManager;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Host.Sandbox;

// The sandbox starts the process-wide sound manager.
[Collection(SoundCollection.Name)]
public sealed class SandboxGameplayStarterTests : IDisposable
{
    /// <summary>
    /// Refers to the mission, shelter and heroes by id; the starter reaches it through presetPath,
    /// which is the file name without its extension.
    /// </summary>
    private const string Preset = """
        {"mission": "mission.first",
         "parameters": {"shelterRef": "shelter.wall", "abilityDeck": [],
                        "heroDeck": [{"heroRef": "hero.0", "level": 1, "rank": 1, "equipmentStats": []}, {"heroRef": "hero.1", "level": 1, "rank": 1, "equipmentStats": []}]}}
        """;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets a folder of its own and
    /// can delete it whole.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("sandbox-").FullName;
    private readonly BattleScenes _scenes;
    private readonly BattleServices _services;

    public SandboxGameplayStarterTests()
    {
        // The files are in place before BattleScenes is given the folder.
        foreach (var file in new[] { "LocaleMap.json", "Localization_English.json", "Localization_Russian.json" })
        {
            File.Copy(Path.Combine(ContentRuntime.ShippedContent, file), Path.Combine(_content, file));
        }

        CopyFolder(Path.Combine(ContentRuntime.ShippedContent, "Conf"), Path.Combine(_content, "Conf"));
        CopyFolder(Path.Combine(ContentRuntime.ShippedContent, "sounds"), Path.Combine(_content, "sounds"));
        File.WriteAllText(Path.Combine(_content, "sandbox.json"), Preset);
        _scenes = new BattleScenes(_content);
        _services = new BattleServices(new BattleDesign());
    }

    /// <summary>
    /// Keeps the relative path of each file and creates its folder first, because File.Copy does
    /// not. Empty folders are not copied, and an existing target file makes the copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private SandboxGameplayStarter Starter(bool fromPreset = true)
    {
        var starter = new SceneObject(_scenes.Runtime, "sandbox").AddComponent<SandboxGameplayStarter>();
        starter.reference = _services.Reference;
        starter.gameAnalytics = _services;
        if (fromPreset)
        {
            starter.presetPath = "sandbox";
        }
        else
        {
            // Without a preset path the starter takes the design objects themselves, so a test can
            // check afterwards whether the battle changed them.
            starter._mission = _services.Design.Mission;
            starter._playerParameters = new PlayerParametersPreset { parameters = _services.Design.Player };
        }

        return starter;
    }

    /// <summary>
    /// The battle stays null until the starter has begun it, so the loop yields to let frames go on
    /// instead of blocking. Only then can the battle itself be awaited for its result.
    /// </summary>
    private async Task<GameplayResult> Play(SandboxGameplayStarter starter) =>
        await _scenes.Drive(async () =>
        {
            while (starter.battle == null)
            {
                await Task.Yield();
            }

            return await starter.battle;
        }, 1f / 30f);

    [Fact]
    public async Task A_preset_battle_plays_headless_to_its_end_and_leaves_only_the_starting_scene()
    {
        // Opens an extra scene next to the main one, so that the final scene check proves it was
        // unloaded. The zero-length step lets the load finish before it is awaited.
        var menu = _scenes.Runtime.Scenes.LoadSceneAsync("Empty", LoadSceneMode.Additive);
        _scenes.Runtime.Step(0f);
        await menu;
        var starter = Starter();

        var result = await Play(starter);

        Assert.True(result.win);
        Assert.Equal(["Main"], _scenes.Runtime.Scenes.loadedScenes.Select(s => s.name));
        Assert.Equal("start 200", _services.Levels.Single().Calls[0]);
        // Five wolves at 20 damage each give the x5 and the total of 100.
        Assert.Matches(@"^end win \d+ dealt \[mob\.wolf/faction\.beast x5 100\]", _services.Levels[0].Calls[^1]);
        Assert.True(starter.sceneObject.SurvivesSceneChanges);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 5)]
    public async Task An_exporter_in_the_open_scene_lays_the_battle_out_when_asked(bool useCurrentWaveLayout, int mobs)
    {
        // The scene layout holds one mob, while the stored mission brings five, so the mob count
        // in the last recorded call tells which layout was played.
        var exporter = new SceneObject(_scenes.Runtime, "layout").AddComponent<DesignExporter>();
        exporter.ImportAdditive(new MissionDesign
        {
            waves = [new Wave { delay = 0, formations = [new Formation { positions = [new MobPosition { mob = _services.Design.Mob, position = new Vector3(0, 0, 12) }] }] }],
        });
        // Gives the exported layout a hero position and, just below, a wall point, which the
        // imported waves alone do not supply.
        var slot = new SceneObject(_scenes.Runtime, "hero slot");
        slot.transform.SetParent(exporter.transform);
        slot.AddComponent<HeroMarker>();
        exporter.wallPoint = exporter.transform;
        var starter = Starter(fromPreset: false);
        starter._useCurrentWaveLayout = useCurrentWaveLayout;
        // Kept to show that playing the scene layout does not replace the waves of the shared
        // mission design.
        var storedWaves = _services.Design.Mission.design!.waves;

        var result = await Play(starter);

        Assert.True(result.win);
        // Damage is 20 per mob: "x1 20]" with the scene layout, "x5 100]" with the stored one.
        Assert.Contains($"x{mobs} {mobs * 20}]", _services.Levels[0].Calls[^1]);
        Assert.Same(storedWaves, _services.Design.Mission.design.waves);
    }

    public void Dispose()
    {
        // The order matters: sound and scenes are shut down first, and the content folder they
        // were started on is deleted last.
        SoundManager.Shutdown();
        _scenes.Dispose();
        Directory.Delete(_content, true);
    }
}
