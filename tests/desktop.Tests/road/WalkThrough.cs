using Desktop.Tests.Boot;
using Orn.RxMvvm;
using Platform.Engine;

namespace Desktop.Tests.Road;

/// <summary>
/// Taps every visible button of a screen with the scripted pointer, one after the other, and checks that each changes
/// what the player sees beyond the button itself; a dialog it opens must close again on Escape, and its own buttons are
/// walked the same way (each kind of dialog once, two dialogs deep), as are the buttons a tap shows in place, which must
/// do more than take back what that tap showed. Of the buttons a list repeats, one of each state its item is drawn in
/// is tapped. A button that cannot be tapped must look disabled. Buttons that give up the screen they sit on bring it
/// back before the next one.
/// </summary>
public sealed class WalkThrough
{
    private const int MaxDepth = 2;
    private readonly ScriptedPlayer _player;
    private readonly string[] _leftOut;
    private readonly Action<string> _log;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly HashSet<string> _walkedDialogs = [];
    private readonly RecordingBrowser _browser = new();

    /// <summary>Dialogs that show while something is under way and go by themselves.</summary>
    private static readonly string[] Passing = ["BankItemPendingPurchase"];

    /// <param name="leftOut">Endings of the paths of buttons not to tap.</param>
    public WalkThrough(ScriptedPlayer player, Action<string> log, params string[] leftOut)
    {
        _player = player;
        _log = log;
        _leftOut = leftOut;
        player.Runtime.Device.urlOpener = _browser;
    }

    /// <summary>What went wrong, each naming the path of taps that led there.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>Each tapped button's path of taps, in order.</summary>
    public List<string> Tapped { get; } = [];

    /// <summary>The addresses the buttons opened in the browser.</summary>
    public IReadOnlyList<string> Opened => _browser.Opened;

    /// <summary>
    /// Taps each visible button below the screen the scope finds, except the left-out ones; reopen brings the screen
    /// back when a button gave it up.
    /// </summary>
    public void Walk(Func<SceneObject?> scope, string trail, Action reopen, int depth = 0)
    {
        Settle();
        var level = _player.Dialogs;
        var shown = scope() ?? throw new InvalidOperationException(trail + " is not shown");
        LookDisabled(shown, trail);
        // Taps change what the items show (an ability leaves the deck), so the next button is chosen after each tap.
        var done = new HashSet<(string path, string state)>();
        for (var round = 0; round < 150; round++)
        {
            Back(level);
            if (scope() is null)
            {
                reopen();
            }

            if (scope() is not { } screen)
            {
                break;
            }

            var next = Buttons(screen).Select(button => (button, key: Key(button), state: State(button)))
                .FirstOrDefault(candidate => !LeftOut(candidate.key.path) && !done.Contains((candidate.key.path, candidate.state)));
            if (next.button is null)
            {
                break;
            }

            done.Add((next.key.path, next.state));
            // The tab already chosen has nothing left to change.
            if (!Chosen(next.button))
            {
                Tap(next.button, $"{trail} > {Relative(next.button, screen)}", level, () => Reopen(scope, reopen, next.key), depth, scope, null);
            }
        }

        Back(level);
    }

    /// <summary>
    /// Everything the player sees: each drawn graphic by its path with its text or picture, and each switch's state;
    /// what a faded-out group or a hidden object holds is not seen.
    /// </summary>
    public List<string> View() => View(null);

    /// <summary>What the player sees, less what the object and its children draw.</summary>
    private List<string> View(SceneObject? except)
    {
        var seen = new List<string>();
        foreach (var root in _player.Runtime.Scene.RootObjects)
        {
            See(root, root.name, seen, except);
        }

        seen.Sort(StringComparer.Ordinal);
        return seen;
    }

    private static void See(SceneObject o, string path, List<string> seen, SceneObject? except)
    {
        if (o == except || !o.activeSelf || o.GetComponent<CanvasGroup>() is { enabled: true, alpha: <= 0f })
        {
            return;
        }

        if (o.GetComponent<Graphic>() is { enabled: true } graphic && graphic.color.a > 0f)
        {
            seen.Add(path + "=" + graphic switch
            {
                Text text => text.text,
                Image image => image.sprite?.name ?? string.Empty,
                _ => string.Empty,
            });
        }

        if (o.GetComponent<Toggle>() is { enabled: true } toggle)
        {
            seen.Add(path + "=" + toggle.isOn);
        }

        for (var i = 0; i < o.transform.childCount; i++)
        {
            var child = o.transform.GetChild(i).sceneObject;
            See(child, path + "/" + child.name, seen, except);
        }
    }

    /// <summary>The buttons and switches below the object that a tap at their centre reaches and that show something.</summary>
    public List<SceneObject> Buttons(SceneObject scope) =>
        scope.GetComponentsInChildren<Selectable>().Where(s => s is Button or Toggle).Select(s => s.sceneObject).Where(Tappable).Distinct().ToList();

    /// <param name="shownBy">For a button a tap showed in place: what was seen before that tap.</param>
    private void Tap(SceneObject button, string name, List<string> level, Action reopenThis, int depth, Func<SceneObject?> scope, List<string>? shownBy)
    {
        // A tooltip closes on a tap elsewhere, which also takes back what showed the button.
        if (shownBy is null)
        {
            Settle();
        }

        var key = Key(button);
        HoldsStill(button);
        var before = View(button);
        var seenBefore = View();
        var buttonsBefore = scope() is { } shown ? Buttons(shown).Select(PathOf).ToHashSet() : [];
        var opened = _browser.Opened.Count;
        var (x, y) = ScriptedPlayer.CentreOf(button);
        if (!_player.ClickAt(x, y, () => _browser.Opened.Count > opened || !View(button).SequenceEqual(before)))
        {
            Fail($"{name} changed nothing beyond itself");
            return;
        }

        Tapped.Add(name);
        _log($"{_clock.Elapsed:mm\\:ss} {name}");
        if (button.GetComponent<Toggle>() is not null)
        {
            // A switch goes back as it was, so the settings stay a new player's.
            Settle();
            var switched = View();
            if (!_player.ClickAt(x, y, () => !View().SequenceEqual(switched)))
            {
                Fail($"{name} did not switch back");
            }

            return;
        }

        var passing = _player.RunUntil(PassingOnTop, 2);
        _player.RunUntil(() => !PassingOnTop(), 900);
        var dialogs = Steady();
        var appeared = scope() is { } after ? Representatives(Buttons(after).Where(shown => !buttonsBefore.Contains(PathOf(shown))).ToList()) : [];
        if (dialogs.Count > level.Count && dialogs.Take(level.Count).SequenceEqual(level))
        {
            var dialog = dialogs[^1];
            if (!EscapeCloses(level, name))
            {
                return;
            }

            // What a purchase brings is not bought again to be walked.
            if (depth < MaxDepth && !passing && _walkedDialogs.Add(dialog))
            {
                reopenThis();
                if (TopDialog(dialog) is not null)
                {
                    Walk(() => TopDialog(dialog), name, reopenThis, depth + 1);
                }
            }
        }
        else if (Hint() is not null && !_player.RunUntil(() => Hint() is null, 900))
        {
            Fail($"{name}: the hint stayed");
        }
        else
        {
            if (Tooltip() is not null && !CloseTooltip())
            {
                Fail($"{name}: a tap outside left the tooltip open");
            }
            else if (shownBy is not null && View().SequenceEqual(shownBy))
            {
                Fail($"{name} only took back what showed it");
            }

            if (depth < MaxDepth)
            {
                // Controls the tap made untappable, as picks that leave no room for more, must say why too.
                if (scope() is { } now)
                {
                    LookDisabled(now, name, buttonsBefore);
                }

                WalkShown(appeared, seenBefore, key, name, level, depth, scope);
            }
        }
    }

    /// <summary>Taps, one of each kind and state, the buttons that the last tap showed in place; that tap shows them again for each.</summary>
    private void WalkShown(List<(string path, int index)> shown, List<string> seenBefore, (string path, int index) shower, string name, List<string> level,
        int depth, Func<SceneObject?> scope)
    {
        foreach (var key in shown.Where(key => !LeftOut(key.path)))
        {
            void ShowAgain()
            {
                Back(level);
                if (Find(shower) is { } again)
                {
                    var (x, y) = ScriptedPlayer.CentreOf(again);
                    _player.ClickAt(x, y, () => Find(key) is { } button && Tappable(button));
                }
            }

            if (Find(key) is not { } button || !Tappable(button))
            {
                ShowAgain();
            }

            if (Find(key) is { } shownAgain && Tappable(shownAgain) && scope() is { } now)
            {
                Tap(shownAgain, $"{name} > {Relative(shownAgain, now)}", level, () =>
                {
                    ShowAgain();
                    Reopen(scope, () => { }, key);
                }, depth + 1, scope, seenBefore);
            }
        }
    }

    /// <summary>
    /// Each control that cannot be tapped where the player sees it must be drawn disabled, and a tap on it must say why
    /// with a hint; a clear tap area leaves that to its card. Given the paths of the controls a tap found tappable, only
    /// those it made untappable are tapped, one of each state a list item is drawn in.
    /// </summary>
    private void LookDisabled(SceneObject scope, string trail, HashSet<string>? tappableBefore = null)
    {
        var states = new HashSet<(string path, string state)>();
        foreach (var selectable in scope.GetComponentsInChildren<Selectable>().Where(s => s is Button or Toggle && !s.IsInteractable()).ToList())
        {
            var button = selectable.sceneObject;
            var path = PathOf(button);
            if (LeftOut(path) || !Reached(button) || !Drawn(button)
                || (tappableBefore is not null && (!tappableBefore.Contains(path) || !states.Add((path, State(button))))))
            {
                continue;
            }

            var name = $"{trail} > {Relative(button, scope)}";
            if (selectable.targetGraphic is { color.a: > 0f } face && face.tintColor == selectable.colors.normalColor)
            {
                Fail($"{name} cannot be tapped but is drawn as if it could");
            }

            var (x, y) = ScriptedPlayer.CentreOf(button);
            if (!_player.ClickAt(x, y, () => Hint() is not null))
            {
                Fail($"{name} is disabled and says nothing when tapped");
                continue;
            }

            Tapped.Add(name + " (disabled)");
            _log($"{_clock.Elapsed:mm\\:ss} {name} (disabled)");
            _player.RunUntil(() => Hint() is null, 900);
        }
    }

    private bool LeftOut(string path) => _leftOut.Any(end => path.EndsWith(end, StringComparison.Ordinal));

    /// <summary>Runs frames until the button stays where it is, as a list that scrolls by itself comes to rest.</summary>
    private void HoldsStill(SceneObject button)
    {
        var last = ScriptedPlayer.CentreOf(button);
        for (int still = 0, frames = 0; still < 5 && frames < 300; frames++)
        {
            _player.Run(1);
            var now = ScriptedPlayer.CentreOf(button);
            still = now == last ? still + 1 : 0;
            last = now;
        }
    }

    private void Fail(string failure)
    {
        _log("FAILED " + failure);
        Failures.Add(failure);
    }

    /// <summary>The dialogs once they have stayed the same for a few frames.</summary>
    private List<string> Steady()
    {
        var last = _player.Dialogs;
        for (int same = 0, frames = 0; same < 4 && frames < 300; frames++)
        {
            _player.Run(1);
            var now = _player.Dialogs;
            same = now.SequenceEqual(last) ? same + 1 : 0;
            last = now;
        }

        return last;
    }

    private bool PassingOnTop() => _player.Dialogs is [.., var top] && Passing.Contains(top);

    /// <summary>Escape closes the dialog just opened and shows the screen below again.</summary>
    private bool EscapeCloses(List<string> level, string name)
    {
        _player.Run(2);
        _player.PressEscape();
        if (_player.RunUntil(() => _player.Dialogs.SequenceEqual(level), 300))
        {
            return true;
        }

        Fail($"{name}: Escape left {string.Join(", ", _player.Dialogs)} open");
        return false;
    }

    private void Reopen(Func<SceneObject?> scope, Action reopen, (string path, int index) key)
    {
        var level = _player.Dialogs.Count;
        if (scope() is null)
        {
            reopen();
        }

        if (Find(key) is { } button)
        {
            var (x, y) = ScriptedPlayer.CentreOf(button);
            _player.ClickAt(x, y, () => _player.Dialogs.Count > level);
            Steady();
        }
    }

    /// <summary>Escape until only the dialogs of the level are open.</summary>
    private void Back(List<string> level)
    {
        for (var press = 0; press < 4 && _player.Dialogs.Count > level.Count; press++)
        {
            _player.PressEscape();
            _player.RunUntil(() => _player.Dialogs.Count <= level.Count, 120);
        }
    }

    /// <summary>Runs frames until what is shown holds still, no hint or tooltip is up and the pointer is parked.</summary>
    private void Settle()
    {
        _player.RunUntil(() => Hint() is null, 900);
        if (Tooltip() is not null)
        {
            CloseTooltip();
        }

        var last = View();
        for (var wait = 0; wait < 60; wait++)
        {
            _player.Run(2);
            var now = View();
            if (now.SequenceEqual(last))
            {
                return;
            }

            last = now;
        }
    }

    /// <summary>A tap on a spot of the screen where nothing takes taps.</summary>
    private bool CloseTooltip()
    {
        var results = new List<RaycastResult>();
        var events = EventSystem.current!;
        for (var y = 96; y < ScreenSession.Height - 96; y += 40)
        {
            for (var x = 40; x < ScreenSession.Width - 40; x += 40)
            {
                events.RaycastAll(new PointerEventData(events) { position = new System.Numerics.Vector2(x, ScreenSession.Height - y) }, results);
                var top = results.Count > 0 ? results[0].sceneObject : null;
                if (ExecuteEvents.GetEventHandler<IPointerClickHandler>(top) is null && top?.GetComponentInParent<TooltipView>() is null)
                {
                    return _player.ClickAt(x, y, () => Tooltip() is null);
                }
            }
        }

        return false;
    }

    private SceneObject? Hint() => _player.Find("TextHint");

    private SceneObject? Tooltip() => _player.Runtime.Scene.FindObjectsOfType<TooltipView>().FirstOrDefault(view => view.isActiveAndEnabled)?.sceneObject;

    private SceneObject? TopDialog(string name) =>
        _player.Runtime.Scene.FindObjectsOfType<Trn.Ost.UI.Root.RootDialogView>().LastOrDefault()?.sceneObject is { } top && top.name == name ? top : null;

    /// <summary>Shown, on the screen, reached by a tap at its centre and drawn with something visible.</summary>
    private static bool Tappable(SceneObject button) =>
        button.activeInHierarchy && button.GetComponent<Selectable>() is { } selectable && selectable.IsInteractable() && Drawn(button) && Reached(button);

    /// <summary>Drawn with something visible: a clear tap area shows what it lies over, the card its parent draws.</summary>
    private static bool Drawn(SceneObject button)
    {
        var drawn = button.transform.parent?.sceneObject ?? button;
        return button.activeInHierarchy && drawn.GetComponentsInChildren<Graphic>().Any(g => g.isActiveAndEnabled && g.color.a > 0f) && !FadedOut(button);
    }

    /// <summary>On the screen, and the control a tap at its centre reaches.</summary>
    private static bool Reached(SceneObject button)
    {
        var (x, y) = ScriptedPlayer.CentreOf(button);
        if (x < 0 || y < 0 || x >= ScreenSession.Width || y >= ScreenSession.Height)
        {
            return false;
        }

        var results = new List<RaycastResult>();
        var events = EventSystem.current!;
        events.RaycastAll(new PointerEventData(events) { position = new System.Numerics.Vector2(x, ScreenSession.Height - y) }, results);
        return results.Count > 0 && ExecuteEvents.GetEventHandler<IPointerClickHandler>(results[0].sceneObject) == button;
    }

    private static bool Chosen(SceneObject button) => button.transform.parent?.Find("Selected")?.sceneObject.activeInHierarchy == true;

    private static bool FadedOut(SceneObject o)
    {
        for (var t = o.transform; t is not null; t = t.parent)
        {
            if (t.sceneObject.GetComponent<CanvasGroup>() is { enabled: true, alpha: <= 0f })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One key of each path and state: of the buttons a list repeats, the first of each state its item is drawn in.</summary>
    private List<(string path, int index)> Representatives(List<SceneObject> buttons)
    {
        var keys = new List<(string path, int index)>();
        var states = new HashSet<(string path, string state)>();
        foreach (var button in buttons)
        {
            var key = Key(button);
            if (states.Add((key.path, State(button))))
            {
                keys.Add(key);
            }
        }

        return keys;
    }

    /// <summary>Which parts of the list item holding the button show, and which of its controls take taps.</summary>
    private static string State(SceneObject button)
    {
        var item = button.transform;
        while (item.parent is { } parent && Enumerable.Range(0, parent.childCount).Count(i => parent.GetChild(i).sceneObject is { activeSelf: true } sibling && sibling.name == item.sceneObject.name) < 2)
        {
            item = parent;
        }

        if (item.parent is null)
        {
            return string.Empty;
        }

        var parts = new List<string>();
        Parts(item.sceneObject, string.Empty, parts);
        return string.Join(";", parts);
    }

    private static void Parts(SceneObject o, string path, List<string> parts)
    {
        if (!o.activeSelf || o.GetComponent<CanvasGroup>() is { enabled: true, alpha: <= 0f })
        {
            return;
        }

        if (o.GetComponent<Selectable>() is { } selectable)
        {
            parts.Add(path + (selectable.IsInteractable() ? "+" : "-"));
        }
        else if (o.GetComponent<Graphic>() is { enabled: true, color.a: > 0f })
        {
            parts.Add(path);
        }

        for (var i = 0; i < o.transform.childCount; i++)
        {
            var child = o.transform.GetChild(i).sceneObject;
            Parts(child, path + "/" + child.name, parts);
        }
    }

    /// <summary>The button's path and its place among the buttons of the same path.</summary>
    private (string path, int index) Key(SceneObject button)
    {
        var path = PathOf(button);
        return (path, Same(path).IndexOf(button));
    }

    private SceneObject? Find((string path, int index) key)
    {
        var same = Same(key.path);
        return key.index < same.Count ? same[key.index] : null;
    }

    private List<SceneObject> Same(string path) =>
        _player.Runtime.Scene.FindObjectsOfType<Selectable>().Select(s => s.sceneObject).Where(o => o.activeInHierarchy && PathOf(o) == path).Distinct().ToList();

    private static string Relative(SceneObject button, SceneObject screen)
    {
        var full = PathOf(button);
        var top = PathOf(screen);
        return full.StartsWith(top, StringComparison.Ordinal) ? screen.name + full[top.Length..] : full;
    }

    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.transform; t is not null; t = t.parent)
        {
            names.Add(t.sceneObject.name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    private sealed class RecordingBrowser : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(Uri address)
        {
            Opened.Add(address.ToString());
            return true;
        }
    }
}
