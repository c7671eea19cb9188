using Orn.RxMvvm;
using Platform.Engine;
using System.Reactive.Linq;
using Platform.Reactive;
using Trn.Analytics;
using Trn.JSON;
using Trn.Ost.Portable;
using Trn.QualitySettings;
using Trn.Threading;

namespace Trn.Ost;

/// <summary>
/// Readies, while the loading screen shows and the start waits, what the start's frames would otherwise work out: on one
/// worker thread the saved game's reading (the application's type names, the state's contracts), on another the device
/// tier tables' reading; on a third every template is parsed into the resources' cache with its components' fields
/// found, then the code of the main menu's first build is readied on a fourth (see <see cref="MenuCode"/>) while every
/// sprite atlas is read into the resources' cache and the animation documents are read once, which readies their JSON
/// readers. The loading screen's frames go on meanwhile; a document that does not read is left to the load that needs
/// it, which reports it. Then the main thread readies the renderer's first frame copy, makes the default font's atlases
/// at the templates' text sizes and sends them to the device, bakes the templates' starfields once, makes each template
/// of the main menu once and sends the textures it shows to the device, and reads every material, one a frame.
/// </summary>
public static class LoadingWarmUp
{
    private const string TemplateExtension = ".template";
    private const string ControllerExtension = ".controller.json";
    private const string AtlasExtension = ".spriteatlas";
    private const string AnimationFolder = "animation";
    private const string MaterialExtension = ".mat";

    /// <summary>Starts the warm-up; nothing waits for it. A failure is logged as a warning on the main thread.</summary>
    public static void Start(Runtime runtime)
    {
        LogFailure(runtime, Task.Run(() => WarmUp(runtime)));
        LogFailure(runtime, Task.Run(ReadySavedGame));
        LogFailure(runtime, Task.Run(() => ReadyDeviceTiers(runtime.Resources)));
    }

    private static void LogFailure(Runtime runtime, Task warmUp) =>
        _ = warmUp.LogAnyTaskException(text => runtime.Dispatch(() => EngineLog.LogWarning("The warm-up behind the loading screen failed:" + text)));

    // The saved game's first read, which comes early in the loading: the codec compares a type name with the name of every
    // application type, and compiles the accessors of the state's members, which every codec shares.
    private static void ReadySavedGame()
    {
        foreach (var type in new ApplicationTypesPolicy().CandidateTypes())
        {
            _ = type.FullName;
        }

        RootRegistrator.NewJson().Ready(typeof(GameState));
    }

    // The device tier tables, which the analytics read as the meta starts, in the frame before the main menu's first: read
    // once, their JSON readers are made.
    private static void ReadyDeviceTiers(ResourceStore resources) =>
        ReadAhead.Read(() => resources.LoadText(ProjectAnalyticsBridge.AndroidTierMappingPath) is { } text
            ? QualitySettings<QualityPresetBaseExtended>.Configuration.CreateFromString(text)
            : null);

    private static void WarmUp(Runtime runtime)
    {
        var resources = runtime.Resources;
        var textSizes = new SortedSet<float>();
        var starfields = new HashSet<StarfieldBakes.Bake>();
        foreach (var path in resources.List("", TemplateExtension))
        {
            if (ReadAhead.Template(resources, path[..^TemplateExtension.Length], textSizes) is { } template)
            {
                starfields.UnionWith(StarfieldBakes.Of(template));
            }
        }

        // Started once the templates are parsed: the loading screen's first frames, where the start's own steps run between
        // its waits, do not compete with it.
        LogFailure(runtime, Task.Run(MenuCode.Prepare));
        var materials = resources.List("", MaterialExtension).Select(static path => path[..^MaterialExtension.Length]).ToArray();
        runtime.Dispatch(() => LogFailure(runtime, WarmUpOnMainThread(runtime, textSizes.ToArray(), materials, starfields.ToArray())));

        // A sprite path below an atlas reads the atlas into the cache, whether or not the atlas has such a sprite.
        foreach (var path in resources.List("", AtlasExtension))
        {
            ReadAhead.Read(() => resources.Load<Sprite>(path[..^AtlasExtension.Length] + "/"));
        }

        foreach (var path in resources.List("", ControllerExtension))
        {
            ReadAhead.Read(() => runtime.DataAssets.Load<AnimatorController>(path));
        }

        foreach (var path in resources.List(AnimationFolder, ".json").Where(static path => !path.EndsWith(ControllerExtension, StringComparison.Ordinal)))
        {
            ReadAhead.Read(() => runtime.DataAssets.Load<AnimationClipDocument>(path));
        }
    }

    // One step a frame, on the main thread: the renderer's first frame copy readied (tens of milliseconds on a software
    // driver: the templates' parsing outlasts the environment's wait, so it falls in the design data's wait rather than
    // before the start's first step), the default font's atlases at the templates' text sizes on the UI's scale made,
    // and sent to the device a frame later (a text that scales its size by rich-text tags still makes its own), then each
    // starfield of the templates baked once (see StarfieldBakes), then each template of the main menu made once (see
    // MenuTemplates) with the textures it shows sent to the device a frame later, then each material read once, which
    // parses its shader into the run time's shader library.
    private static async Task WarmUpOnMainThread(Runtime runtime, IReadOnlyList<float> textSizes, IReadOnlyList<string> materials, IReadOnlyList<StarfieldBakes.Bake> starfields)
    {
        await runtime.NextFrame();
        runtime.Renderer?.Ready();
        foreach (var size in textSizes)
        {
            await runtime.NextFrame();
            if (runtime.Fonts.defaultFont is not { } font)
            {
                continue;
            }

            var atlases = runtime.Scene.FindObjectsOfType<Canvas>().Where(static canvas => canvas.isRootCanvas).Select(static canvas => canvas.scaleFactor).Distinct()
                .Select(scale => font.GetAtlas((int)MathF.Ceiling(size * Math.Max(scale, 0.01f)))).ToList();
            await runtime.NextFrame();
            atlases.ForEach(atlas => runtime.Rendering.device.Upload(atlas.texture));
        }

        foreach (var starfield in starfields)
        {
            await runtime.NextFrame();
            ReadAhead.Run(() => StarfieldBakes.Run(runtime, starfield));
        }

        foreach (var viewModel in MenuTemplates.ViewModels)
        {
            await runtime.NextFrame();
            if (ReadAhead.Read(() => MenuTemplates.Rehearse(runtime, TypedBinder.TemplateNameOf(viewModel))) is { Count: > 0 } textures)
            {
                await runtime.NextFrame();
                foreach (var texture in textures)
                {
                    runtime.Rendering.device.Upload(texture);
                }
            }
        }

        foreach (var material in materials)
        {
            await runtime.NextFrame();
            ReadAhead.Read(() => runtime.Resources.Load<Material>(material));
        }
    }
}
