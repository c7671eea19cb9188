using Game.WindowTesting;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Boot;

/// <summary>
/// Plays the booted game with the real pointer: moves it to a control's on-screen centre and presses and releases it
/// in separate frames, through the window's input pump; finds the open dialogs' views by their template names.
/// </summary>
public sealed class ScriptedPlayer(DesktopBoot boot) : IDisposable
{
    private readonly X11Client x11 = new();
    private ulong? window;

    /// <summary>The names of the dialog views on screen, bottom to top.</summary>
    public List<string> Dialogs => DialogViews().Select(view => view.sceneObject.name).ToList();

    /// <summary>Clicks the control at the path inside the named dialog until the condition holds; false when it never does.</summary>
    public bool Click(string dialog, string path, Func<bool> done)
    {
        var control = DialogViews().Last(view => view.sceneObject.name == dialog).transform.Find(path)
            ?? throw new InvalidOperationException($"{dialog} has no {path}");
        var area = Canvas.ScreenRect((RectTransform)control);
        var x = (int)(area.x + area.width / 2);
        var y = (int)(boot.Window.Runtime.Screen.height - (area.y + area.height / 2));
        var target = window ??= x11.FindWindow(boot.Window.Title);
        // Other test windows on the shared display move the real pointer over this one and a busy display can drop
        // events, so the whole click is tried again until it has done its work.
        for (var attempt = 0; attempt < 10 && !done(); attempt++)
        {
            x11.SendPointerMove(target, x, y);
            x11.SendLeftButton(target, x, y, pressed: true);
            boot.Window.RunUntil(() => boot.Window.Runtime.Input.pointerHeld, maxFrames: 30);
            x11.SendPointerMove(target, x, y);
            x11.SendLeftButton(target, x, y, pressed: false);
            boot.Window.RunUntil(() => !boot.Window.Runtime.Input.pointerHeld && done(), maxFrames: 60);
        }

        x11.SendPointerMove(target, 2, 2);
        return done();
    }

    public bool RunUntilDialogs(params string[] names) => boot.Window.RunUntil(() => Dialogs.SequenceEqual(names), 600);

    public void Dispose() => x11.Dispose();

    // In scene order, which is the order they are drawn in.
    private IEnumerable<RootDialogView> DialogViews() => boot.Window.Runtime.Scene.FindObjectsOfType<RootDialogView>();
}
