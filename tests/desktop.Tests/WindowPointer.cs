using Platform.Engine;

namespace Desktop.Tests;

/// <summary>
/// Clicks controls of a window as a player's mouse does: the X pointer moves to the control's centre and presses and
/// releases in separate frames. Other test windows on the shared display can move the real pointer or drop events, so a
/// click is tried again until its effect shows.
/// </summary>
public sealed class WindowPointer : IDisposable
{
    private readonly WindowSession _window;
    private readonly X11Client _x11 = new();
    private readonly ulong _id;

    public WindowPointer(WindowSession window)
    {
        _window = window;
        _id = _x11.FindWindow(window.Title);
    }

    /// <summary>Clicks the centre of the object until the condition holds; false when it never did.</summary>
    public bool Click(SceneObject target, Func<bool> done, int attempts = 10)
    {
        for (var attempt = 0; attempt < attempts && !done(); attempt++)
        {
            var (x, y) = Centre(target);
            _x11.SendPointerMove(_id, x, y);
            _x11.SendLeftButton(_id, x, y, pressed: true);
            _window.RunUntil(() => _window.Runtime.Input.pointerHeld, maxFrames: 30);
            _x11.SendPointerMove(_id, x, y);
            _x11.SendLeftButton(_id, x, y, pressed: false);
            _window.RunUntil(() => !_window.Runtime.Input.pointerHeld && done(), maxFrames: 60);
        }

        return done();
    }

    /// <summary>Moves the pointer out of the way, to the window's top left corner.</summary>
    public void Park() => _x11.SendPointerMove(_id, 2, 2);

    public void Dispose() => _x11.Dispose();

    /// <summary>The object's centre in window pixels, from the top left as X counts them.</summary>
    private (int x, int y) Centre(SceneObject target)
    {
        var corners = new System.Numerics.Vector3[4];
        ((RectTransform)target.transform).GetWorldCorners(corners);
        var camera = target.GetComponentInParent<Canvas>()?.placingCamera;
        var centre = RectTransformUtility.WorldToScreenPoint(camera, (corners[0] + corners[2]) / 2f);
        return ((int)MathF.Round(centre.X), (int)MathF.Round(_window.Runtime.Screen.height - centre.Y));
    }
}
