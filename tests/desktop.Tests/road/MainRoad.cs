using Game.BattleWindow;
using System.Numerics;
using Desktop.Tests.Boot;
using Platform.Engine;
using Trn.Game.Simulation;
using Trn.Game.View;

namespace Desktop.Tests.Road;

/// <summary>
/// The booted game in its window with the scripted pointer of the X display: taps and drags go to on-screen centres of
/// controls through the host's input pump, press and release in separate frames.
/// </summary>
public sealed class MainRoad : IDisposable
{
    private readonly X11Client _x11 = new();
    private readonly ulong _window;
    private bool _disposed;

    /// <param name="clock">The device's wall clock; a frozen one makes the battles' drops repeat.</param>
    /// <param name="dataFolder">The saved data to start from and keep; none starts in a temporary folder.</param>
    /// <param name="saved">Files an earlier start left, written into the data folder first; none with no folder starts a new player.</param>
    /// <param name="frameTime">Seconds each frame is stepped by, so that a battle runs as fast for the scripted pointer however loaded the machine; by default the time it took.</param>
    public MainRoad(TimeProvider? clock = null, string? dataFolder = null, Dictionary<string, byte[]>? saved = null, float? frameTime = null)
    {
        Boot = new DesktopBoot(dataFolder, clock, frameTime: frameTime);
        if (saved is not null)
        {
            Boot.Restore(saved);
        }

        _window = _x11.FindWindow(Boot.Window.Title);
    }

    public DesktopBoot Boot { get; }

    public Runtime Runtime => Boot.Window.Runtime;

    /// <summary>The element of that name, an active one before a hidden one (a screen left earlier may linger hidden).</summary>
    public SceneObject? Find(string name)
    {
        var found = Runtime.Scene.FindObjectsOfType<RectTransform>(includeInactive: true)
            .Select(rect => rect.sceneObject).Where(o => o.name == name && EngineObject.IsAlive(o)).ToList();
        return found.FirstOrDefault(o => o.activeInHierarchy) ?? found.FirstOrDefault();
    }

    /// <summary>The object at that path below the named element.</summary>
    public SceneObject? Child(string name, string path) => Find(name)?.transform.Find(path)?.sceneObject;

    /// <summary>The button of the map's point of that block and index.</summary>
    public SceneObject? Point(int block, int index) => Child($"Point_{block}_{index}", "View/Button");

    /// <summary>Whether the part of the map's point (its done or current mark) shows.</summary>
    public bool PointShows(int block, int index, string part) => Child($"Point_{block}_{index}", "View/" + part)?.activeInHierarchy == true;

    public bool RunUntil(Func<bool> condition, int maxFrames) => Boot.Window.RunUntil(condition, maxFrames);

    /// <summary>Taps the control's centre until the condition holds (a busy shared display can drop events); false after the tries.</summary>
    public bool Tap(Func<SceneObject?> control, Func<bool> done)
    {
        for (var attempt = 0; attempt < 10 && !done(); attempt++)
        {
            if (control() is not { } target)
            {
                RunUntil(() => false, 2);
                continue;
            }

            var (x, y) = PixelOf(Centre(target));
            _x11.SendPointerMove(_window, x, y);
            RunUntil(() => false, 1);
            _x11.SendLeftButton(_window, x, y, pressed: true);
            RunUntil(() => Runtime.Input.pointerHeld, 30);
            _x11.SendPointerMove(_window, x, y);
            _x11.SendLeftButton(_window, x, y, pressed: false);
            RunUntil(() => !Runtime.Input.pointerHeld && done(), 30);
        }

        _x11.SendPointerMove(_window, 4, 4);
        return done();
    }

    /// <summary>Presses at one screen point, moves to the other in steps and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        var (x0, y0) = PixelOf(from);
        _x11.SendPointerMove(_window, x0, y0);
        RunUntil(() => false, 1);
        _x11.SendLeftButton(_window, x0, y0, pressed: true);
        RunUntil(() => Runtime.Input.pointerHeld, 30);
        const int steps = 12;
        for (var i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)steps);
            var (x, y) = PixelOf(point);
            _x11.SendPointerMove(_window, x, y);
            RunUntil(() => false, 2);
        }

        var (x1, y1) = PixelOf(to);
        _x11.SendLeftButton(_window, x1, y1, pressed: false);
        RunUntil(() => !Runtime.Input.pointerHeld, 30);
        _x11.SendPointerMove(_window, 4, 4);
        RunUntil(() => false, 2);
    }

    /// <summary>Casts whatever card is ready at the nearest mob until the win dialog shows; false when the battle ends otherwise or runs on.</summary>
    public bool Win()
    {
        for (var round = 0; round < 400 && Find("MissionFailDialog") is null; round++)
        {
            foreach (var card in Runtime.Scene.FindObjectsOfType<AbilityCardView>())
            {
                if (card._button is { interactable: true } && NearestMob() is { } target)
                {
                    Drag(Centre(card.sceneObject), target);
                }
            }

            if (RunUntil(() => Find("MissionWinDialog") is not null, 60))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The screen point (from the lower left) at the centre of a UI element, through its canvas's camera.</summary>
    public static Vector2 Centre(SceneObject element)
    {
        var rect = element.rectTransform!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        var canvas = RootCanvas(element);
        var screen = canvas is null ? centre : ViewUtility.CanvasToScreenPoint(canvas, centre);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Closes the window; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Boot.Dispose();
        _x11.Dispose();
    }

    /// <summary>The screen point of the mob nearest the shelter, as the arena camera shows it.</summary>
    private Vector2? NearestMob()
    {
        var environment = Runtime.Scene.FindObjectsOfType<EnvironmentSceneObjects>().FirstOrDefault();
        var mob = Runtime.Scene.FindObjectsOfType<AnimatedMobView>().Where(m => m.sceneObject.activeInHierarchy).MinBy(m => m.transform.position.Z);
        if (environment?.cameraArena is not { } camera || mob is null)
        {
            return null;
        }

        var screen = camera.WorldToScreenPoint(mob.transform.position);
        return new Vector2(screen.X, screen.Y);
    }

    private static Canvas? RootCanvas(SceneObject element)
    {
        Canvas? found = null;
        for (var t = element.transform; t is not null; t = t.parent)
        {
            found = t.sceneObject.GetComponent<Canvas>() ?? found;
        }

        return found;
    }

    private (int x, int y) PixelOf(Vector2 screen) => ((int)MathF.Round(screen.X), (int)MathF.Round(Runtime.Screen.height - screen.Y));
}
