using Game.Tests.Boot.Meta;
using Game.Tests.Fixtures;
using Orn.DI;
using Orn.Localization;
using Orn.RxMvvm;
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
        // The start showed the main menu and its welcome story; a stand-in takes the menu's place and the story is
        // closed, so the pictures show the dialog alone.
        world.Root.SetBackground(new MenuBackdrop());
        world.Root.CloseAllDialogs();
        _rootView = screen.Binder.CreateChild(world.Root, null, _ => "ui/Root");
        screen.Binder.tooltipsLayer = _rootView.sceneObject.GetComponent<RootView>()!.tooltipsLayer;
    }

    public ScreenSession Screen { get; }

    public MetaStartWorld World { get; }

    public IScope Scope { get; }

    public MetaModel Model => Scope.Resolve<MetaModel>();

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

    private static Localization Texts() => new(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));

    public void Dispose()
    {
        _rootView.Dispose();
        World.Dispose();
        Screen.Dispose();
    }
}
