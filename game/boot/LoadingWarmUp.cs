using System.Text.Json;
using Platform.Engine;
using System.Reactive.Linq;
using Platform.Reactive;
using Trn.Threading;

namespace Trn.Ost;

/// <summary>
/// Readies, while the loading screen shows and the start waits, what the main menu's first frame would otherwise read:
/// every template is parsed into the resources' cache with its components' fields found, every sprite atlas is read into
/// the resources' cache, and the animation documents are read once, which readies their JSON readers. It runs on a worker thread, so the loading screen's frames go on meanwhile; a document that does not
/// read is left to the load that needs it, which reports it. Then the main thread makes the default font's atlases at the
/// templates' text sizes, one a frame.
/// </summary>
public static class LoadingWarmUp
{
    private const string TemplateExtension = ".template";
    private const string ControllerExtension = ".controller.json";
    private const string AtlasExtension = ".spriteatlas";
    private const string AnimationFolder = "animation";
    private const string FontSizeField = "fontSize";

    /// <summary>Starts the warm-up; nothing waits for it. A failure is logged as a warning on the main thread.</summary>
    public static void Start(Runtime runtime) =>
        _ = Task.Run(() => WarmUp(runtime)).LogAnyTaskException(text => runtime.Dispatch(() => EngineLog.LogWarning("The warm-up behind the loading screen failed:" + text)));

    private static void WarmUp(Runtime runtime)
    {
        var resources = runtime.Resources;
        var textSizes = new SortedSet<float>();
        foreach (var path in resources.List("", TemplateExtension))
        {
            Read(() =>
            {
                var template = resources.Load<ObjectTemplate>(path[..^TemplateExtension.Length]);
                template?.ReadyComponentFields();
                textSizes.UnionWith(template is null ? [] : TextSizes(template));
                return template;
            });
        }

        runtime.Dispatch(() => RasterizeFonts(runtime, textSizes.ToArray()).LogAnyTaskException(text => EngineLog.LogWarning("The font warm-up behind the loading screen failed:" + text)));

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

    private static IEnumerable<float> TextSizes(ObjectTemplate template) =>
        template.FieldsOf(typeof(Text))
            .Select(static fields => fields.TryGetProperty(FontSizeField, out var size) && size.ValueKind == JsonValueKind.Number ? size.GetSingle() : 0f)
            .Where(static size => size > 0f);

    // The default font's atlases at the templates' text sizes on the UI's scale, one a frame: they are made on the main
    // thread, where the texture upload is. A text that scales its size by rich-text tags still makes its own.
    private static async Task RasterizeFonts(Runtime runtime, IReadOnlyList<float> sizes)
    {
        foreach (var size in sizes)
        {
            await runtime.NextFrame();
            if (runtime.Fonts.defaultFont is not { } font)
            {
                return;
            }

            foreach (var scale in runtime.Scene.FindObjectsOfType<Canvas>().Where(static canvas => canvas.isRootCanvas).Select(static canvas => canvas.scaleFactor).Distinct())
            {
                font.GetAtlas((int)MathF.Ceiling(size * Math.Max(scale, 0.01f)));
            }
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
