using Platform.Engine;
using Platform.Sdk;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Boot;

/// <summary>The desktop's start in a 1280 by 720 window over the packaged content: the entry scene, and the publisher SDK keeping its consent in the data folder.</summary>
public sealed class DesktopBoot : IDisposable
{
    private readonly IDisposable psk;

    public DesktopBoot()
    {
        Window = new WindowSession(ScreenSession.Width, ScreenSession.Height, contentFolder: ScreenSession.ContentFolder);
        Psk = new PskSdk(Window.Runtime.Application.persistentDataPath);
        Psk.bank.sellsEveryProduct = true;
        psk = PskSdk.Use(Psk);
        EntryScene.Load(Window.Runtime);
        Window.Host.Open();
    }

    public WindowSession Window { get; }

    /// <summary>The publisher SDK the start talks to.</summary>
    public PskSdk Psk { get; }

    /// <summary>The names of the screens in the root's background slot.</summary>
    public IReadOnlyList<string> Background =>
        Window.Runtime.Scene.FindObjectsOfType<RootView>().SelectMany(view => Enumerable.Range(0, view.canvasBackground!.transform.childCount).Select(i => view.canvasBackground.transform.GetChild(i).sceneObject.name)).ToList();

    /// <summary>Runs frames until the background shows the screen; false after the frames.</summary>
    public bool RunUntilShown(string screen, int maxFrames) => Window.RunUntil(() => Background.Contains(screen), maxFrames);

    public void Dispose()
    {
        Window.Dispose();
        psk.Dispose();
    }
}
