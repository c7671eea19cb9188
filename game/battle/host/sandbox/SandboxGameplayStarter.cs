using System.Reflection;
using Orn.Localization;
using Orn.SoundManager;
using Platform.Engine;
using Trn.Analytics;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.Services;

namespace Trn.Game.Simulation;

/// <summary>
/// A development component that, when its object starts, plays one battle of a mission with a player set-up and
/// no meta game: it clears the other scenes, lays the mission out from a design exporter's markers when asked, and
/// loads, plays and unloads the battle. A development build hands it the design data and the analytics.
/// </summary>
public sealed class SandboxGameplayStarter : Behaviour
{
    public const string HudSceneName = "Hud";
    public const string LocaleMapPath = "LocaleMap";

    public MissionRef? _mission;
    public PlayerParametersPreset? _playerParameters;
    public bool _useCurrentWaveLayout = true;

    /// <summary>A JSON preset (resource path) that names the mission and set-up instead of the two fields.</summary>
    public string? presetPath;

    public IReference? reference;
    public IGameAnalytics gameAnalytics = new GameAnalyticsDummy();

    /// <summary>The battle being played, from the start of the object on.</summary>
    public Task<GameplayResult>? battle { get; private set; }

    protected override void Start() => battle = Run();

    private async Task<GameplayResult> Run()
    {
        try
        {
            EngineObject.DontDestroyOnLoad(sceneObject);
            Runtime.Application.targetFrameRate = 60;
            var exporter = await UnloadOtherScenes();
            SoundManager.Init();
            var localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource(LocaleMapPath));
            var builder = new GameplayScopeBuilder(new SandboxWindowManager(), new SandboxBackButtonStack(), SoundManager.Instance!, reference!, gameAnalytics,
                localization, null, new PersistentSettings(), null);
            var parameters = Parameters(exporter);
            return await Play(new GameplaySceneManager(), builder, parameters);
        }
        catch (Exception e)
        {
            Runtime.Application.ReportException(e);
            throw;
        }
    }

    // The scope goes last, after the scenes, also when a step fails.
    private static async Task<GameplayResult> Play(IGameplaySceneManager sceneManager, IGameplayScopeBuilder builder, GameplayParameters parameters)
    {
        IGameplayScope? scope = null;
        try
        {
            var scene = await sceneManager.LoadSceneAsync(parameters);
            try
            {
                scope = builder.OpenScope(scene.objects, parameters);
                return await scope.gameplay.Play();
            }
            finally
            {
                await scene.DisposeAsync();
            }
        }
        finally
        {
            scope?.Dispose();
        }
    }

    // From the last scene to the first: the first exporter found is kept, every other scene but the active one unloaded.
    private async Task<DesignExporter?> UnloadOtherScenes()
    {
        var scenes = Runtime.Scenes;
        var active = scenes.activeScene;
        DesignExporter? exporter = null;
        foreach (var scene in scenes.loadedScenes.Reverse().ToList())
        {
            if (exporter == null && scene.TryGetRootComponent<DesignExporter>(out var found))
            {
                exporter = found;
            }

            if (scene.IsValid() && scene.isLoaded && !ReferenceEquals(scene, active))
            {
                await scenes.UnloadSceneAsync(scene);
            }
        }

        return exporter;
    }

    private GameplayParameters Parameters(DesignExporter? exporter)
    {
        var preset = presetPath == null ? null : SandboxPreset.Read(reference!, Runtime.Resources.LoadText(presetPath)
            ?? throw new DataAssetException($"Data asset \"{presetPath}\" was not found"), presetPath);
        var mission = Copy(preset?.mission ?? _mission!);
        if (!EngineObject.IsNull(exporter) && _useCurrentWaveLayout)
        {
            mission.design = mission.design == null ? new MissionDesign() : Copy(mission.design);
            exporter!.Export(mission.design, DesignExporterFlags.All);
        }

        return new GameplayParameters
        {
            hudSceneName = HudSceneName,
            environmentSceneName = mission.environmentSceneName!,
            gameParameters = new GameParameters { mission = mission, player = preset?.parameters ?? _playerParameters!.parameters },
        };
    }

    // The export writes into a copy, never into the design data.
    private static T Copy<T>(T original) where T : class =>
        (T)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(original, null)!;
}
