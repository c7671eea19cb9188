using Game.BattleWindow;
using System.Numerics;
using Game.WindowTesting;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Boot;

/// <summary>
/// A player's mouse and keyboard on the booted game's window, through the X server: clicks at a control's on-screen
/// centre, press and release in separate frames, and typed keys. Other test windows on the shared display can move
/// the real pointer and a busy display can drop events, so a click is tried again until what it should cause shows.
/// </summary>
public sealed class ScriptedPlayer : IDisposable
{
    private const int FramesPerStep = 30;
    private readonly DesktopBoot _boot;
    private readonly X11Client _x11 = new();
    private readonly ulong _window;

    public ScriptedPlayer(DesktopBoot boot)
    {
        _boot = boot;
        _window = _x11.FindWindow(boot.Window.Title);
    }

    public Runtime Runtime => _boot.Window.Runtime;

    /// <summary>
    /// The active object at the path: its first name is an object anywhere in the scene (the most recently made one when
    /// there are several), the rest a path below it; null when there is none.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var split = path.IndexOf('/', StringComparison.Ordinal);
        var (top, rest) = split < 0 ? (path, null) : (path[..split], path[(split + 1)..]);
        var found = Runtime.Scene.RootObjects.SelectMany(Descendants).LastOrDefault(o => o.name == top && o.activeInHierarchy);
        var target = found is null || rest is null ? found : found.transform.Find(rest)?.sceneObject;
        return target is { activeInHierarchy: true } ? target : null;
    }

    public bool Shown(string path) => Find(path) is not null;

    /// <summary>The names of the dialog views on screen, bottom to top.</summary>
    public List<string> Dialogs => DialogViews().Select(view => view.sceneObject.name).ToList();

    public bool RunUntilDialogs(params string[] names) => _boot.Window.RunUntil(() => Dialogs.SequenceEqual(names), 600);

    /// <summary>Clicks the control at the path inside the topmost dialog of that name until the condition holds; false when it never does.</summary>
    public bool Click(string dialog, string path, Func<bool> done)
    {
        var control = DialogViews().Last(view => view.sceneObject.name == dialog).transform.Find(path)
            ?? throw new InvalidOperationException($"{dialog} has no {path}");
        var clicked = ClickAt(OnScreen(control.sceneObject), done);
        Park();
        return clicked;
    }

    /// <summary>Clicks the centre of the object at the path until the condition holds; false when it never did.</summary>
    public bool Click(string path, Func<bool> done) =>
        done() || ClickAt(OnScreen(Find(path) ?? throw new InvalidOperationException($"Nothing at \"{path}\" to click")), done);

    /// <summary>Clicks the object once, pressing and releasing in separate frames, then runs a few frames.</summary>
    public void Tap(string path)
    {
        var (x, y) = OnScreen(Find(path) ?? throw new InvalidOperationException($"Nothing at \"{path}\" to tap"));
        _x11.SendPointerMove(_window, x, y);
        _x11.SendLeftButton(_window, x, y, pressed: true);
        Assert.True(_boot.Window.RunUntil(() => Runtime.Input.pointerHeld, FramesPerStep), $"The press on \"{path}\" did not arrive");
        _x11.SendPointerMove(_window, x, y);
        _x11.SendLeftButton(_window, x, y, pressed: false);
        Assert.True(_boot.Window.RunUntil(() => !Runtime.Input.pointerHeld, FramesPerStep), $"The release on \"{path}\" did not arrive");
        Run(2);
    }

    /// <summary>Clicks the window point (from the upper left) until the condition holds; false when it never did.</summary>
    public bool ClickAt(int x, int y, Func<bool> done)
    {
        var clicked = ClickAt((x, y), done);
        Park();
        return clicked;
    }

    /// <summary>Presses at the window point (from the upper left), moves to the other in steps and releases there.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        _x11.SendPointerMove(_window, from.X, from.Y);
        Run(1);
        _x11.SendLeftButton(_window, from.X, from.Y, pressed: true);
        _boot.Window.RunUntil(() => Runtime.Input.pointerHeld, FramesPerStep);
        const int steps = 12;
        for (var i = 1; i <= steps; i++)
        {
            _x11.SendPointerMove(_window, from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
            Run(2);
        }

        _x11.SendLeftButton(_window, to.X, to.Y, pressed: false);
        _boot.Window.RunUntil(() => !Runtime.Input.pointerHeld, FramesPerStep);
        Park();
    }

    /// <summary>Presses and releases Escape, the phone's back key, in frames of their own.</summary>
    public void PressEscape()
    {
        _x11.SendEscape(_window, pressed: true);
        _boot.Window.RunUntil(() => Runtime.Input.GetKey(KeyCode.Escape), FramesPerStep);
        _x11.SendEscape(_window, pressed: false);
        _boot.Window.RunUntil(() => !Runtime.Input.GetKey(KeyCode.Escape), FramesPerStep);
    }

    /// <summary>The window point (from the upper left, as X reports it) at the centre of the element.</summary>
    public static (int X, int Y) CentreOf(SceneObject target) => OnScreen(target);

    /// <summary>Types the keys, each pressed and released in frames of their own.</summary>
    public void Type(string keys)
    {
        foreach (var key in keys)
        {
            _x11.SendCharacterKey(_window, key, pressed: true);
            Run(2);
            _x11.SendCharacterKey(_window, key, pressed: false);
            Run(2);
        }
    }

    /// <summary>Moves the pointer out of the way, so no control shows its hover.</summary>
    public void Park()
    {
        _x11.SendPointerMove(_window, 4, 4);
        Run(3);
    }

    public void Run(int frames) => _boot.Window.RunUntil(() => false, frames);

    public bool RunUntil(Func<bool> condition, int frames = 120) => _boot.Window.RunUntil(condition, frames);

    public void Dispose() => _x11.Dispose();

    // Other test windows on the shared display move the real pointer over this one and a busy display can drop
    // events, so the whole click is tried again until it has done its work.
    private bool ClickAt((int X, int Y) point, Func<bool> done)
    {
        var (x, y) = point;
        for (var attempt = 0; attempt < 10 && !done(); attempt++)
        {
            _x11.SendPointerMove(_window, x, y);
            _x11.SendLeftButton(_window, x, y, pressed: true);
            _boot.Window.RunUntil(() => Runtime.Input.pointerHeld, FramesPerStep);
            _x11.SendPointerMove(_window, x, y);
            _x11.SendLeftButton(_window, x, y, pressed: false);
            _boot.Window.RunUntil(() => !Runtime.Input.pointerHeld && done(), 2 * FramesPerStep);
        }

        return done();
    }

    // In scene order, which is the order they are drawn in.
    private IEnumerable<RootDialogView> DialogViews() => Runtime.Scene.FindObjectsOfType<RootDialogView>();

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        for (var i = 0; i < root.transform.childCount; i++)
        {
            foreach (var below in Descendants(root.transform.GetChild(i).sceneObject))
            {
                yield return below;
            }
        }
    }

    /// <summary>The window point (from the upper left, as X reports it) at the centre of the element, through its canvas's camera.</summary>
    private static (int X, int Y) OnScreen(SceneObject target)
    {
        var corners = new Vector3[4];
        ((RectTransform)target.transform).GetWorldCorners(corners);
        var canvas = target.GetComponentInParent<Canvas>()!.rootCanvas;
        var centre = RectTransformUtility.WorldToScreenPoint(canvas.placingCamera, (corners[0] + corners[2]) / 2f);
        return ((int)MathF.Round(centre.X), ScreenSession.Height - (int)MathF.Round(centre.Y));
    }
}
