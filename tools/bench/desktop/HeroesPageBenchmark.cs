using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Platform.Engine;

namespace Bench.Desktop;

/// <summary>
/// The Heroes tab opened from the main menu with a roster of 20, 2,000 and 20,000 heroes: the desktop booted in this
/// process in the 1280 by 720 window over a data folder whose saved game a first start wrote and this benchmark filled
/// with knights of levels 1 to 5. Prints the time from the tap on the tab to the first frame that shows the page's
/// cards, the longest frame meanwhile, and this process's resident memory in the main menu and with the page open;
/// beside them the time the start with that roster took to the main menu.
/// Needs a display (run it under xvfb-run -a).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class HeroesPageBenchmark
{
    private const int OpenFrames = 20_000;

    private string? _dataFolder;
    private MenuStart? _start;
    private MemoryReading _menuMemory;

    [Params(20, 2_000, 20_000)]
    public int Heroes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("heroes-page-").FullName;
        using (var first = MenuStart.Open(_dataFolder))
        {
            if (!first.Boot.Window.RunUntil(() => SaveFile(_dataFolder) is not null, 6000))
            {
                throw new InvalidOperationException("The first start saved no game");
            }
        }

        AddKnights(_dataFolder, Heroes);
        var boot = Stopwatch.StartNew();
        _start = MenuStart.Open(_dataFolder);
        _menuMemory = MemoryReading.Of(Process.GetCurrentProcess());
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "// heroes page, {0} heroes: the start to the main menu took {1:F1} s", Heroes, boot.Elapsed.TotalSeconds));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _start?.Dispose();
        if (_dataFolder is not null)
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    [Benchmark]
    public TimeSpan OpenHeroesPage()
    {
        var boot = _start!.Boot;
        var tab = boot.Window.Runtime.Scene.FindObjectsOfType<Button>()
            .Single(static button => button.sceneObject.activeInHierarchy && button.sceneObject.name == "Heroes" && button.transform.parent?.sceneObject.name == "Tabs");
        var wall = Stopwatch.StartNew();
        var longest = TimeSpan.Zero;
        tab.onClick.Invoke();
        var frames = 0;
        for (; frames < OpenFrames && !CardsShown(boot.Window.Runtime); frames++)
        {
            var frame = Stopwatch.StartNew();
            boot.Window.Host.RunFrame();
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
        }

        var opened = wall.Elapsed;
        if (frames == OpenFrames)
        {
            throw new InvalidOperationException($"The Heroes page showed no card after {frames} frames");
        }

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "// heroes page, {0} heroes: shown {1:F2} s after the tap ({2} frames, the longest {3:F0} ms); main menu {4}; page open {5}",
            Heroes, opened.TotalSeconds, frames, longest.TotalMilliseconds, _menuMemory, MemoryReading.Of(Process.GetCurrentProcess())));
        return opened;
    }

    private static bool CardsShown(Runtime runtime) =>
        runtime.Scene.FindObjectsOfType<Button>().Any(static button =>
            button.sceneObject.activeInHierarchy && button.sceneObject.name == "Tap" && button.transform.parent?.sceneObject.name == "Card(Clone)");

    private static string? SaveFile(string dataFolder) =>
        Directory.Exists(Path.Combine(dataFolder, "persistent")) ? Directory.GetFiles(Path.Combine(dataFolder, "persistent"), "offlineGameState_*").FirstOrDefault() : null;

    // Knights like the main hero, with its empty equipment slots, ids after the highest handed out.
    private static void AddKnights(string dataFolder, int count)
    {
        var file = SaveFile(dataFolder)!;
        var state = JsonNode.Parse(File.ReadAllText(file))!;
        var heroes = state["heroes"]!;
        var collection = heroes["heroCollection"]!.AsObject();
        var main = collection["0"]!;
        var next = heroes["addCounter"]!.GetValue<int>();
        for (var i = 0; i < count; i++)
        {
            var hero = main.DeepClone();
            hero["level"] = 1 + i % 5;
            hero["xp"] = 0;
            hero["rank"] = 1;
            foreach (var slot in hero["equipment"]!.AsObject().Select(static slot => slot.Key).ToList())
            {
                hero["equipment"]![slot] = "-1";
            }

            collection[(++next).ToString(CultureInfo.InvariantCulture)] = hero;
        }

        heroes["addCounter"] = next;
        File.WriteAllText(file, state.ToJsonString());
    }
}
