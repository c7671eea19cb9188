/*
 * Shared ground for the cheat tests: a runtime over its own temporary folder, a provider that
 * tests push items through, preferences, and helpers that make commands and entity references.
 * Dispose ends the runtime before deleting its folder.
 */
using System.Reactive.Subjects;
using Platform.Engine;
using Trn.Cheats;
using Trn.Reference;

namespace Game.Tests.Cheats;

/// <summary>A headless run time over a temporary data folder (for the stored preferences) and a provider the test feeds.</summary>
public sealed class CheatFixture : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cheats-").FullName;

    public CheatFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Path.Combine(_folder, "content") });
    }

    public Runtime Runtime { get; }

    public ItemSubject Items { get; } = new();

    public CheatPrefs Prefs { get; } = new();

    /// <summary>
    /// Without an action the command does nothing when run, which is enough where only its name and
    /// path matter.
    /// </summary>
    public static ICheatCommand Command(string name, string path, Action? execute = null) =>
        new CheatBuilder().Configure(name, path).BuildCommand(execute ?? (() => { }));

    public static Reference Design(params EntityRef[] entities)
    {
        ReferenceInitializer.Init();
        // Entities are keyed by id, so passing two with the same id throws.
        return new Reference(entities.ToDictionary(static e => e.id, static e => e), "test");
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>An item provider whose lists the test sends.</summary>
    public sealed class ItemSubject : ICheatItemProvider
    {
        private readonly Subject<IEnumerable<ICheatItem>> _items = new();

        public IObservable<IEnumerable<ICheatItem>> items => _items;

        /// <summary>
        /// Lists are not replayed: one sent before anybody subscribes is lost.
        /// </summary>
        public void Send(params ICheatItem[] list) => _items.OnNext(list);
    }
}

public class TestHeroRef : EntityRef
{
    public TestHeroRef(string id)
    {
        this.id = new EntityRefId(id);
    }
}

/// <summary>
/// Derives from TestHeroRef so that a search for heroes also finds bosses, while TestMobRef stays
/// outside.
/// </summary>
public sealed class TestBossRef(string id) : TestHeroRef(id);

public sealed class TestMobRef : EntityRef
{
    public TestMobRef(string id)
    {
        this.id = new EntityRefId(id);
    }
}
