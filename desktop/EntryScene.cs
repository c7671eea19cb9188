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

    /// <summary>Registers the game's component types and the scenes, and starts loading the entry scene; a failed load is logged as an error.</summary>
    public static void Load(Runtime runtime)
    {
        TemplateComponentTypes.RegisterAll(typeof(RootMain).Assembly);
        StateMachineBehaviours.RegisterAll(typeof(RootMain).Assembly);
        runtime.Scenes.RegisterTemplate(Name, Template);
        BattleSceneTemplates.Register(runtime.Scenes);
        runtime.Scenes.LoadSceneAsync(Name).LogAnyTaskException(text => runtime.Dispatch(() => EngineLog.LogError("The entry scene did not load:" + text)));
    }
}
