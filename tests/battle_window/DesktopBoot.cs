using Desktop;
using Game.WindowTesting;
using Platform.Engine;
using Platform.Sdk;
using Trn.Ost.UI.Root;

namespace Game.BattleWindow;

/// <summary>The desktop's start in a 1280 by 720 window over the packaged content: the entry scene, and the publisher SDK keeping its consent in the data folder.</summary>
public sealed class DesktopBoot : IDisposable
{
    private readonly IDisposable psk;

    /// <param name="dataFolder">The saved data to start from, kept after the session; none starts a new player in a temporary folder.</param>
    /// <param name="clock">The device's wall clock; the system's by default.</param>
    /// <param name="uncapped">Runs the frames as fast as they come, whatever rate the game asks for.</param>
    /// <param name="language">The device's language.</param>
    /// <param name="frameTime">Seconds each frame is stepped by, whatever it took; by default the time it took.</param>
    public DesktopBoot(string? dataFolder = null, TimeProvider? clock = null, bool uncapped = false, SystemLanguage language = SystemLanguage.English, float? frameTime = null)
    {
        Window = new WindowSession(WholeBattle.Width, WholeBattle.Height, contentFolder: WholeBattle.ContentFolder, dataFolder: dataFolder, clock: clock, uncapped: uncapped,
            frameTime: frameTime, language: language);
        Psk = new PskSdk(Window.Runtime.Application.persistentDataPath);
        Psk.bank.sellsEveryProduct = true;
        psk = PskSdk.Use(Psk);
        EntryScene.Load(Window.Runtime);
        Window.Open();
    }

    public WindowSession Window { get; }

    /// <summary>The publisher SDK the start talks to.</summary>
    public PskSdk Psk { get; }

    /// <summary>The names of the screens in the root's background slot.</summary>
    public IReadOnlyList<string> Background =>
        Window.Runtime.Scene.FindObjectsOfType<RootView>().SelectMany(view => Enumerable.Range(0, view.canvasBackground!.transform.childCount).Select(i => view.canvasBackground.transform.GetChild(i).sceneObject.name)).ToList();

    /// <summary>Runs frames until the background shows the screen; false after the frames.</summary>
    public bool RunUntilShown(string screen, int maxFrames) => Window.RunUntil(() => Background.Contains(screen), maxFrames);

    /// <summary>The files of the persistent data folder, by name relative to it.</summary>
    public Dictionary<string, byte[]> SavedFiles()
    {
        var folder = Window.Runtime.Application.persistentDataPath;
        return Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);
    }

    /// <summary>Puts the files into the persistent data folder, as an earlier start of the game left them.</summary>
    public void Restore(Dictionary<string, byte[]> files)
    {
        var folder = Window.Runtime.Application.persistentDataPath;
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    public void Dispose()
    {
        Window.Dispose();
        psk.Dispose();
    }
}
