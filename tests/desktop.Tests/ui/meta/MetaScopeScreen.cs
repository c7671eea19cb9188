using Game.Tests.Boot.Meta;
using Game.Tests.Fixtures;
using Orn.DI;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Ui.Meta;

/// <summary>
/// A meta scope started offline from the packaged content in the window's run time, its root shown over a menu
/// stand-in with the game's texts; screens open through the scope's registered openers and factories.
/// </summary>
public sealed class MetaScopeScreen : IDisposable
{
    private readonly ISceneObjectView _rootView;

    private MetaScopeScreen(ScreenSession screen, MetaStartWorld world, IScope scope)
    {
        screen.Runtime.MakeCurrent();
        Screen = screen;
        World = world;
        Scope = scope;
        screen.Binder.localization = Texts();
        // The start showed the main menu; a stand-in takes its place, so the pictures show the dialog alone.
        world.Root.SetBackground(new MenuBackdrop());
        _rootView = screen.Binder.CreateChild(world.Root, null, _ => "ui/Root");
        screen.Binder.tooltipsLayer = _rootView.sceneObject.GetComponent<RootView>()!.tooltipsLayer;
        PassTheStories();
    }

    public ScreenSession Screen { get; }

    public MetaStartWorld World { get; }

    public IScope Scope { get; }

    public MetaModel Model => Scope.Resolve<MetaModel>();

    /// <summary>The root's view: what is shown on it shares the tooltips' canvas.</summary>
    public Transform RootTransform => _rootView.sceneObject.transform;

    public IPlayRules Rules => Scope.Resolve<IPlayRules>();

    public static async Task<MetaScopeScreen> Start()
    {
        var screen = new ScreenSession();
        var world = new MetaStartWorld(screen.Runtime, Texts());
        var scope = await world.Start();
        return new MetaScopeScreen(screen, world, scope);
    }

    /// <summary>Runs the call on the window's main-thread context, as the game's screens do.</summary>
    public T OnMainThread<T>(Func<T> call)
    {
        Screen.Runtime.MakeCurrent();
        return MainThreadCall.Run(Screen.Runtime, call);
    }

    public void OnMainThread(Action call) => OnMainThread(() =>
    {
        call();
        return 0;
    });

    /// <summary>Closes each story dialog the new player is shown (which finishes it), until none comes for a while.</summary>
    /// <summary>
    /// Every story counts as told, and those already on their way (each comes after a delay) are closed until none has
    /// come for a second and a half of game time, so none opens later over a picture.
    /// </summary>
    private void PassTheStories()
    {
        Screen.Window.Open();
        OnMainThread(() =>
        {
            foreach (var story in Scope.Resolve<Trn.Reference.IReference>().GetAll<Orn.Portable.Reference.DialogRef>().Where(story => !Model.dialogs.IsFinished(story)))
            {
                Model.dialogs.Finish(story);
            }
        });
        var time = Screen.Runtime.Time;
        var quietSince = time.unscaledTime;
        Screen.Window.RunUntil(() =>
        {
            var stories = World.Root.GetActiveDialogs().OfType<Trn.Ost.UI.StoryDialogViewModel>().ToList();
            stories.ForEach(story => story.close.Execute());
            if (stories.Count > 0)
            {
                quietSince = time.unscaledTime;
            }

            return time.unscaledTime - quietSince > 1.5 && !World.Root.GetActiveDialogs().Any();
        }, 3000);
    }

    private static Localization Texts() => new(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));

    public void Dispose()
    {
        _rootView.Dispose();
        World.Dispose();
        Screen.Dispose();
    }
}
