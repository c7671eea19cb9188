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
    /// main thread once they are known; a failed registration or load is logged as an error and quits the game with a failed
    /// boot's exit code. The types are looked up while the window opens; the worker goes on to read what the first two
    /// frames show into the resources' cache and to make the loading screen's font atlases, and a second one reads the
    /// documents of the root's services (see <see cref="RootReadAhead"/>).
    /// </summary>
    public static void Load(Runtime runtime)
    {
        runtime.Scenes.RegisterTemplate(Name, Template);
        BattleSceneTemplates.Register(runtime.Scenes);
        var registered = Task.Run(() => RegisterTypes(runtime));
        _ = registered.LogAnyTaskException(text => Failed(runtime, text));
        ReadAheadFailures(registered.ContinueWith(_ => ReadFirstFrames(runtime), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default), runtime);
        ReadAheadFailures(Task.Run(() => RootReadAhead.Run(runtime)), runtime);
    }

    private static void ReadAheadFailures(Task readAhead, Runtime runtime) =>
        _ = readAhead.LogAnyTaskException(text => runtime.Dispatch(() => EngineLog.LogWarning("The start's read-ahead failed:" + text)));

    private static void RegisterTypes(Runtime runtime)
    {
        TemplateComponentTypes.RegisterAll(typeof(RootMain).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(RootMain).Assembly);
        runtime.Dispatch(() => runtime.Scenes.LoadSceneAsync(Name).LogAnyTaskException(text => Failed(runtime, text)));
    }

    // Nothing can be shown without the entry scene: the game quits with a failed boot's exit code rather than stay black.
    private static void Failed(Runtime runtime, string text) => runtime.Dispatch(() =>
    {
        EngineLog.LogError("The entry scene did not load:" + text);
        runtime.Application.Quit(RootMain.BootFailedExitCode);
    });

    private static void ReadFirstFrames(Runtime runtime)
    {
        var resources = runtime.Resources;
        var textSizes = new SortedSet<float>();
        foreach (var path in FirstTemplates.Prepend(Template))
        {
            ReadAhead.Template(resources, path, textSizes);
        }

        // A sprite path below an atlas reads the atlas and its picture into the cache.
        foreach (var atlas in FirstAtlases)
        {
            ReadAhead.Read(() => resources.Load<Sprite>(atlas + "/"));
        }

        // The host installs the default font first as it opens the window; in the window of the default size the root
        // canvas has the scale 1, so the texts draw at their own sizes (at another scale the canvas makes its own).
        if (runtime.Fonts.defaultFont is { } font)
        {
            foreach (var size in textSizes)
            {
                font.GetAtlas((int)MathF.Ceiling(size));
            }
        }
    }
}
