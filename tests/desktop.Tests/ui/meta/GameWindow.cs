using Desktop.Tests.Boot;
using Game.BattleWindow;
using Platform.Engine;
using Platform.Sdk;

namespace Desktop.Tests.Ui.Meta;

/// <summary>
/// The booted game in its window, played with the scripted pointer: it starts as the desktop does, past the consent,
/// into the main menu, and finds screens' objects by their names.
/// </summary>
public sealed class GameWindow : IDisposable
{
    // The offline start waits for real seconds (the embedded reference, the on-device server's answers).
    private const int LoadFrames = 6000;

    private GameWindow(IReadOnlyDictionary<string, byte[]>? savedData)
    {
        Boot = new DesktopBoot();
        if (savedData is not null)
        {
            foreach (var (name, bytes) in savedData)
            {
                File.WriteAllBytes(Path.Combine(DataFolder, name), bytes);
            }
        }
        else
        {
            Assert.True(Boot.RunUntilShown("GDPR", 300), string.Join("\n", Boot.Window.Log));
            Boot.Window.Runtime.Scene.FindObjectsOfType<PSK.GDPRView>().Single().ok!.onClick.Invoke();
        }

        Assert.True(Boot.RunUntilShown("LandingScreen", LoadFrames), string.Join("\n", Boot.Window.Log));
        Pointer = new WindowPointer(Boot.Window);
    }

    public DesktopBoot Boot { get; }

    public WindowPointer Pointer { get; }

    public Runtime Runtime => Boot.Window.Runtime;

    public string DataFolder => Runtime.Application.persistentDataPath;

    /// <summary>A new player's first start.</summary>
    public static GameWindow NewPlayer() => new(null);

    /// <summary>A start over the files of a data folder kept from an earlier start.</summary>
    public static GameWindow Continue(IReadOnlyDictionary<string, byte[]> savedData) => new(savedData);

    /// <summary>The data folder's files as they are now.</summary>
    public Dictionary<string, byte[]> SavedData() =>
        Directory.GetFiles(DataFolder).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);

    /// <summary>The active object of that name whose path ends with the given one ("Panel/Close"), or null.</summary>
    public SceneObject? Find(string path) =>
        Runtime.Scene.FindObjectsOfType<RectTransform>().Select(t => t.sceneObject).FirstOrDefault(o => o.activeInHierarchy && PathOf(o).EndsWith("/" + path, StringComparison.Ordinal));

    public bool IsShown(string path) => Find(path) is not null;

    /// <summary>The active objects whose paths end with the given one, in the order of their places in the tree.</summary>
    public List<SceneObject> FindAll(string path) =>
        Runtime.Scene.FindObjectsOfType<RectTransform>().Select(t => t.sceneObject)
            .Where(o => o.activeInHierarchy && PathOf(o).EndsWith("/" + path, StringComparison.Ordinal))
            .OrderBy(o => o.transform.GetSiblingIndex()).ToList();

    /// <summary>Clicks the object until the condition holds.</summary>
    public void Tap(SceneObject target, Func<bool> done) =>
        Assert.True(Pointer.Click(target, done), $"A tap on {PathOf(target)} did nothing\n{string.Join("\n", Boot.Window.Log)}");

    /// <summary>The saved game as the offline server last wrote it.</summary>
    public Trn.Ost.Portable.GameState SavedState()
    {
        var file = Directory.GetFiles(DataFolder, "offlineGameState_*").Single();
        return Game.Tests.Rules.RulesWorld.Codec().Decode<Trn.Ost.Portable.GameState>(File.ReadAllText(file))!;
    }

    /// <summary>Runs frames until the saved game meets the condition; false when it never did.</summary>
    public bool RunUntilSaved(Func<Trn.Ost.Portable.GameState, bool> condition, int maxFrames = 600)
    {
        for (var frames = 0; frames < maxFrames; frames += 10)
        {
            if (condition(SavedState()))
            {
                return true;
            }

            Boot.Window.RunUntil(() => false, maxFrames: 10);
        }

        return condition(SavedState());
    }

    /// <summary>Clicks the object at the path until the condition holds.</summary>
    public void Tap(string path, Func<bool> done) => Tap(Find(path) ?? throw new InvalidOperationException($"Nothing named {path} is shown"), done);

    /// <summary>Taps through the story dialogs that open, until none has opened for two seconds of game time.</summary>
    public void SkipStories()
    {
        var quietSince = Runtime.Time.unscaledTime;
        for (var taps = 0; taps < 40 && Runtime.Time.unscaledTime - quietSince < 2.0;)
        {
            if (Find("StoryDialog/Tap") is { } story)
            {
                Pointer.Click(story, () => !EngineObject.IsAlive(story) || !story.activeInHierarchy || Find("StoryDialog/Tap") != story, attempts: 1);
                taps++;
                quietSince = Runtime.Time.unscaledTime;
            }

            Boot.Window.RunUntil(() => false, maxFrames: 5);
        }

        Assert.False(IsShown("StoryDialog/Tap"));
    }

    /// <summary>Draws frames with the pointer out of the way and compares the last with the golden picture.</summary>
    public void AssertLooksLike(string golden, int frames = 30)
    {
        Pointer.Park();
        GoldenImage.AssertMatches(Boot.Window.Capture(frames), golden);
    }

    public void Dispose()
    {
        Pointer.Dispose();
        Boot.Dispose();
    }

    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.transform; t is not null; t = t.parent)
        {
            names.Add(t.sceneObject.name);
        }

        names.Reverse();
        return "/" + string.Join("/", names);
    }
}
