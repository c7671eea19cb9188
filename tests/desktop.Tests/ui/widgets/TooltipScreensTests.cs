/*
 * Shows tooltips, a text hint and badges over the root view and compares the screen with a named
 * picture. The constructor prepares the session, the root view and the tooltip layer for each
 * test, and Dispose takes them down again. Tests add the bindings they create to _bindings, so
 * these end before the root view they hang on. AssertLooksLike lets the layout and the animations
 * finish before it compares.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Ui.Widgets;

/// <summary>Tooltips, hints and badges from their templates over the root and the menu stand-in.</summary>
[Collection(WindowCollection.Name)]
public sealed class TooltipScreensTests : IDisposable
{
    private readonly ScreenSession _screen = new();
    private readonly RootViewModel _root = new(3000);
    private readonly ISceneObjectView _rootView;
    private readonly List<IDisposable> _bindings = [];

    /// <summary>
    /// The order matters: the localization is set before the root view is created from its
    /// template, and the tooltip layer can only be read from the RootView component once that view
    /// exists.
    /// </summary>
    public TooltipScreensTests()
    {
        _screen.Binder.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        _rootView = _screen.Binder.CreateChild(_root, null, _ => "ui/Root");
        _screen.Binder.tooltipsLayer = _rootView.sceneObject.GetComponent<RootView>()!.tooltipsLayer;
        _root.SetBackground(new MenuBackdrop());
    }

    /// <summary>
    /// Goes from the inside out: first the bindings, then the root view, then its model, and last
    /// the session whose runtime holds them all.
    /// </summary>
    public void Dispose()
    {
        foreach (var binding in _bindings)
        {
            binding.Dispose();
        }

        _rootView.Dispose();
        _root.Dispose();
        _screen.Dispose();
    }

    [WindowFact]
    public void The_player_level_tooltip_of_the_top_bar_opens_below_it()
    {
        Settle();
        // The backdrop's view is looked up as the first child of Background, so another child
        // placed before it would break this path.
        var level = (RectTransform)_rootView.sceneObject.transform.Find("Background")!.GetChild(0).Find("TopBar/Level")!;
        using var tooltip = new PlayerLevelTooltipViewModel();

        ShowTooltip("PlayerLevelTooltip", tooltip, level, [TooltipRelativeSide.Top, TooltipRelativeSide.Bottom]);

        AssertLooksLike("tooltip_player_level");
    }

    [WindowFact]
    public void A_text_hint_shows_over_the_root()
    {
        var show = Hints.ShowText(Hints.Factory, _root);

        // As the game does, on the main thread's context, so that the hint's end resumes there.
        var previous = SynchronizationContext.Current;
        // The context is set only around the call and put back in the finally block. Otherwise
        // code that runs later on this thread would keep posting to a runtime that has been
        // disposed of.
        SynchronizationContext.SetSynchronizationContext(_screen.Runtime.MainThread);
        try
        {
            show("Your squad is full: remove a hero first.");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        AssertLooksLike("text_hint");
    }

    [WindowFact]
    public void A_badge_marks_the_button_whose_stream_says_new()
    {
        Settle();
        var tabs = _rootView.sceneObject.transform.Find("Background")!.GetChild(0).Find("TabBar")!;
        using var fresh = new NotifyBadgeViewModel(Observable.Return(true));
        // This model gets no stream at all, so the picture covers a button without news beside the
        // marked one.
        using var seen = new NotifyBadgeViewModel(null);
        _bindings.Add(_screen.Binder.CreateChild(fresh, tabs.Find("Heroes")));
        _bindings.Add(_screen.Binder.CreateChild(seen, tabs.Find("Shop")));

        AssertLooksLike("badge_on_button");
    }

    /// <summary>
    /// Loads the template as a prototype and switches it off, so that the prototype itself does not
    /// show up in the picture. The tooltip arrives as a stream of one value, and the container that
    /// collects the subscriptions goes into _bindings, so Dispose ends them.
    /// </summary>
    private void ShowTooltip<T>(string template, T tooltip, RectTransform origin, TooltipRelativeSide[] sides)
        where T : class, ITooltipViewModel
    {
        var prototype = Instantiate(template, null);
        prototype.SetActive(false);
        var container = new System.Reactive.Disposables.CompositeDisposable();
        _bindings.Add(container);
        _screen.Binder.BindTooltipToObservable(Observable.Return<T?>(tooltip), prototype.rectTransform!, origin, sides, container);
    }

    // The window's fonts lay out the texts; the show animations take a fraction of a second of game time.
    private void AssertLooksLike(string golden)
    {
        Settle();
        // Eight steps of 0.1 add 0.8 seconds of game time after the short step in Settle.
        for (var i = 0; i < 8; i++)
        {
            _screen.Runtime.Step(0.1f);
        }

        _screen.AssertLooksLike(golden);
    }

    /// <summary>
    /// Opens the window and runs one short step. Tests that search the view tree call this first,
    /// and AssertLooksLike calls it again.
    /// </summary>
    private void Settle()
    {
        _screen.Window.Open();
        _screen.Runtime.Step(0.02f);
    }

    private SceneObject Instantiate(string template, Transform? parent) =>
        _screen.Runtime.Resources.Load<ObjectTemplate>(template)!.Instantiate(parent);
}
