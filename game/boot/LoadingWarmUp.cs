using System.Text.Json;
using Platform.Engine;
using Trn.Threading;

namespace Trn.Ost;

/// <summary>
/// Readies, while the loading screen shows and the start waits, what the main menu's first frame would otherwise read:
/// every template is parsed into the resources' cache with its components' fields found, every sprite atlas is read into
/// the resources' cache, and the animation documents are read once, which readies their JSON readers. It runs on a worker thread, so the loading screen's frames go on meanwhile; a document that does not
/// read is left to the load that needs it, which reports it.
/// </summary>
public static class LoadingWarmUp
{
    private const string TemplateExtension = ".template";
    private const string ControllerExtension = ".controller.json";
    private const string AtlasExtension = ".spriteatlas";
    private const string AnimationFolder = "animation";

    /// <summary>Starts the warm-up; nothing waits for it. A failure is logged as a warning on the main thread.</summary>
    public static void Start(Runtime runtime) =>
        _ = Task.Run(() => WarmUp(runtime)).LogAnyTaskException(text => runtime.Dispatch(() => EngineLog.LogWarning("The warm-up behind the loading screen failed:" + text)));

    private static void WarmUp(Runtime runtime)
    {
        var resources = runtime.Resources;
        foreach (var path in resources.List("", TemplateExtension))
        {
            Read(() =>
            {
                var template = resources.Load<ObjectTemplate>(path[..^TemplateExtension.Length]);
                template?.ReadyComponentFields();
                return template;
            });
        }

        // A sprite path below an atlas reads the atlas into the cache, whether or not the atlas has such a sprite.
        foreach (var path in resources.List("", AtlasExtension))
        {
            Read(() => resources.Load<Sprite>(path[..^AtlasExtension.Length] + "/"));
        }

        foreach (var path in resources.List("", ControllerExtension))
        {
            Read(() => runtime.DataAssets.Load<AnimatorController>(path));
        }

        foreach (var path in resources.List(AnimationFolder, ".json").Where(static path => !path.EndsWith(ControllerExtension, StringComparison.Ordinal)))
        {
            Read(() => runtime.DataAssets.Load<AnimationClipDocument>(path));
        }
    }

    private static void Read(Func<object?> load)
    {
        try
        {
            load();
        }
        catch (Exception e) when (e is TemplateException or DataAssetException or ResourceFormatException or JsonException or IOException)
        {
            // The load that needs the document reports it.
        }
    }
}
