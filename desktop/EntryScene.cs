using System.Text.Json;
using Platform.Engine;
using Trn.Game.View;
using Trn.Ost;
using Trn.Threading;

namespace Desktop;

/// <summary>The first scene of the game: the entry object with the root UI, from the packaged content; the battle's scenes are registered beside it.</summary>
public static class EntryScene
{
    public const string Name = "Entry";
    public const string Template = "scenes/Entry";

    // What the first two frames show besides the entry scene: its root UI, and the loading screen with its pictures.
    private static readonly string[] FirstTemplates = ["ui/Root", "Loading"];
    private static readonly string[] FirstAtlases = ["pictures/common", "pictures/dialogs"];

    /// <summary>
    /// Registers the scenes, then on a worker thread the game's component types, and starts loading the entry scene on the
    /// main thread once they are known; a failed registration or load is logged as an error. The types are looked up while
    /// the window opens, and the worker goes on to read what the first two frames show into the resources' cache.
    /// </summary>
    public static void Load(Runtime runtime)
    {
        runtime.Scenes.RegisterTemplate(Name, Template);
        BattleSceneTemplates.Register(runtime.Scenes);
        _ = Task.Run(() => RegisterTypes(runtime))
            .LogAnyTaskException(text => runtime.Dispatch(() => EngineLog.LogError("The entry scene did not load:" + text)));
    }

    private static void RegisterTypes(Runtime runtime)
    {
        TemplateComponentTypes.RegisterAll(typeof(RootMain).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(RootMain).Assembly);
        runtime.Dispatch(() => runtime.Scenes.LoadSceneAsync(Name)
            .LogAnyTaskException(text => runtime.Dispatch(() => EngineLog.LogError("The entry scene did not load:" + text))));
        ReadAhead(runtime.Resources);
    }

    private static void ReadAhead(ResourceStore resources)
    {
        foreach (var path in FirstTemplates.Prepend(Template))
        {
            Read(() => resources.Load<ObjectTemplate>(path)?.ReadyComponentFields());
        }

        // A sprite path below an atlas reads the atlas and its picture into the cache.
        foreach (var atlas in FirstAtlases)
        {
            Read(() => resources.Load<Sprite>(atlas + "/"));
        }
    }

    private static void Read(Action load)
    {
        try
        {
            load();
        }
        catch (Exception e) when (e is TemplateException or DataAssetException or ResourceFormatException or JsonException or IOException or FormatException)
        {
            // The load that needs the document reports it.
        }
    }
}
