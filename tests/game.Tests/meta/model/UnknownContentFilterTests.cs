/*
 * Checks that content missing from the design data is hidden from the running model, yet stays in
 * the save. SaveNamingGoneContent writes such a save before a world starts on it; one test then
 * reads the model, the log and the save after a change, the other the parameters of a battle. The
 * logging control is static and shared, so the constructor attaches a recording handler under this
 * class's name, and Dispose detaches it and sets the earlier settings again.
 */
using System.Reactive.Subjects;
using Game.Tests.Meta.Protocol.Offline;
using Game.Tests.Ui.Meta.Heroes;
using Game.Tests.Ui.Meta.Missions;
using Trn.Diagnostics;
using Trn.Game.Simulation;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Meta.Model;

/// <summary>
/// A save written by a content that had a hero, an equipment item, an equipment category and an ability the shipped
/// design data lacks: a hero of the gone kind in the squad wearing a known item, a known hero in the squad wearing a
/// gone item, a free item of a gone category, and the gone ability owned and in the deck.
/// </summary>
public sealed class UnknownContentFilterTests : IDisposable
{
    /// <summary>
    /// Kept has the highest hero id and GoneCategory the highest item id; the save's counters below
    /// are set from these two, so a higher id added here must move its counter as well.
    /// </summary>
    private static readonly HeroId Gone = new(50);
    private static readonly HeroId Kept = new(51);
    private static readonly EquipmentId GoneItem = new(60);
    private static readonly EquipmentId WornByGone = new(61);
    private static readonly EquipmentId GoneCategory = new(62);
    private static readonly EntityRefId GoneAbility = new("AbilityRef_gone");

    /// <summary>
    /// Read by a field initialiser, which runs before the constructor body changes the level, so
    /// that Dispose has something to set again.
    /// </summary>
    private readonly LoggingSettings _settings = Logging.control.GetSettings();
    private readonly RecordingHandler _log = new();

    public UnknownContentFilterTests()
    {
        // The level is set under the same name as the handler; Warn is low enough because missing
        // content is logged at that level.
        var settings = Logging.control.GetSettings();
        settings.loggerSettings![Logging.ROOT_LOGGER]!.logLevels![nameof(UnknownContentFilterTests)] = LogLevel.Warn;
        Logging.control.SetSettings(settings);
        Logging.control.SetLogHandler(nameof(UnknownContentFilterTests), _log);
    }

    [Fact]
    public async Task The_model_leaves_out_what_the_design_data_lacks_logs_each_id_once_and_the_save_keeps_it_after_a_change()
    {
        using var world = await CardWorld.Start(SaveNamingGoneContent);
        var model = world.Model;

        Assert.Equal([HeroId.Main, Kept], model.heroes.GetListOfHeroIds());
        Assert.Equal([HeroId.Main, Kept], model.heroDeck.readonlyRules.GetEquippedHeroes());
        // All three items vanish, each for its own reason: GoneItem has an unknown kind,
        // GoneCategory an unknown category, and WornByGone, though a known sword, goes with its
        // missing wearer.
        Assert.Empty(model.equipment.equipmentRules.GetAllEquipment());
        Assert.Empty(model.heroes.GetEquippedItems(Kept));
        Assert.Null(model.abilityDeck.rules.GetAbilityAt(1));
        Assert.DoesNotContain(GoneAbility, world.Menu.Meta.State.abilities!.items!.Keys);
        // What the Heroes page and the badges ask of every hero.
        foreach (var hero in model.heroes.GetAcquiredHeroIdsSorted(new Evaluator()).Append(HeroId.Main).ToList())
        {
            using var card = world.Hero(hero, new BehaviorSubject<bool>(true));
        }

        // A change makes the model look at the state again; the expected lines below still name
        // each missing id once, so this must not log them a second time.
        world.Menu.OnMainThread(() =>
        {
            model.NotifyChanged();
            return 0;
        });
        // The "_gone:" filter keeps unrelated warnings out of the comparison; the colon matches
        // because it follows the missing id directly in the message.
        Assert.Equal(
            new[] { "hero HeroRef_gone", "equipment EquipmentRef_gone", "equipment category EquipmentCategoryRef_gone", "ability AbilityRef_gone" }
                .Select(missing => $"MetaModel Warn The design data has no {missing}: it is left out of the game, and the save keeps it"),
            _log.Lines.Where(line => line.Contains("_gone:", StringComparison.Ordinal)));

        // A real change through the model, so that it saves; a save written from the filtered view
        // would lose the gone content here.
        world.Menu.OnMainThread(() =>
        {
            model.heroDeck.UnequipHero(Kept);
            return 0;
        });

        var saved = world.Menu.Meta.Offline.Storage.Load();
        Assert.Equal(new EntityRefId("HeroRef_gone"), saved.heroes!.heroCollection![Gone].heroRefId);
        // The deck was Main, Gone, Kept: unequipping Kept removes only that entry, and the gone
        // hero holds its place.
        Assert.Equal([HeroId.Main, Gone], saved.heroDeck!.heroDeck);
        // Sorted, so the check does not depend on the dictionary's order: 60, 61 and 62 are all
        // still there.
        Assert.Equal([GoneItem.id, WornByGone.id, GoneCategory.id], saved.equipments!.equipmentCollection!.Keys.Select(item => item.id).Order());
        Assert.Contains(GoneItem, saved.heroes.heroCollection[Kept].equipment!.Values);
        Assert.True(saved.abilities!.items![GoneAbility].bought);
        Assert.Equal(GoneAbility, saved.abilityDeck!.slots![1].abilityId);
    }

    [Fact]
    public async Task A_battle_starts_with_the_squad_and_deck_the_design_data_has()
    {
        using var world = await StarterWorld.Start(SaveNamingGoneContent);
        var model = world.World.Model;
        var main = model.heroes.GetRef(HeroId.Main);

        var player = world.Starter.CreatePlayerParameters();

        // Three squad entries become two. Both are the main hero's kind because Kept was saved
        // with the main hero's heroRefId.
        Assert.Equal([main, main], player.heroDeck!.Select(hero => hero.heroRef));
        Assert.All(player.heroDeck!, hero => Assert.Empty(hero.equipmentStats!));
        Assert.DoesNotContain(player.abilityDeck!, ability => ability.abilityRef!.id == GoneAbility);
    }

    private static async Task SaveNamingGoneContent(OfflineWorld offline)
    {
        // A session has to start first, so that the storage holds a complete state to load and
        // alter.
        await offline.Run(offline.NewProtocol().StartSession);
        var state = offline.Storage.Load();
        var heroes = state.heroes!;
        var main = heroes.heroCollection![HeroId.Main];
        // A slot the main hero already has, so the planted items sit in a known slot and only the
        // intended ids are unknown.
        var slot = main.equipment!.Keys.First();
        heroes.heroCollection[Gone] = Hero(new EntityRefId("HeroRef_gone"), main, slot, WornByGone);
        heroes.heroCollection[Kept] = Hero(main.heroRefId, main, slot, GoneItem);
        // New heroes are numbered from this counter, so it is raised to the highest planted id,
        // 51, to keep later ids from colliding.
        heroes.addCounter = (int)Kept.id;
        var items = state.equipments!;
        items.equipmentCollection![GoneItem] = Item(GoneItem, "EquipmentRef_gone", "EquipmentCategoryRef_common", Kept);
        items.equipmentCollection[WornByGone] = Item(WornByGone, "EquipmentRef_sword", "EquipmentCategoryRef_common", Gone);
        // HeroId.Null as wearer makes this the free item: only its category is unknown, its sword
        // is known.
        items.equipmentCollection[GoneCategory] = Item(GoneCategory, "EquipmentRef_sword", "EquipmentCategoryRef_gone", HeroId.Null);
        items.counter = GoneCategory.id;
        state.heroDeck!.heroDeck = [HeroId.Main, Gone, Kept];
        state.abilities!.items![GoneAbility] = new AbilityState { level = 1, bought = true };
        state.abilityDeck!.slots![1].abilityId = GoneAbility;
        offline.Storage.Save(state);
    }

    /// <summary>
    /// Detaches the handler before setting the settings again, so later tests do not log into this
    /// instance's queue.
    /// </summary>
    public void Dispose()
    {
        Logging.control.SetLogHandler(nameof(UnknownContentFilterTests), null);
        Logging.control.SetSettings(_settings);
    }

    /// <summary>
    /// Copies the model hero's equipment into a new dictionary and replaces one slot in the copy,
    /// so the hero it is modelled on keeps its own equipment.
    /// </summary>
    private static HeroState Hero(EntityRefId kind, HeroState like, EntityRefId slot, EquipmentId worn) => new()
    {
        level = 1, rank = like.rank, heroRefId = kind,
        equipment = new Dictionary<EntityRefId, EquipmentId>(like.equipment!) { [slot] = worn },
    };

    private static EquipmentState Item(EquipmentId id, string equipment, string category, HeroId wearer) =>
        new() { equipId = id, equipRefId = new(equipment), equipmentCategoryId = new(category), equippedTo = wearer, seed = 7 };

    private sealed class RecordingHandler : ILogHandler
    {
        /// <summary>
        /// A concurrent queue keeps the order of the lines and stands up to logging from more than
        /// one thread.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentQueue<string> Lines { get; } = new();

        /// <summary>
        /// Joins logger, level and unformatted message with spaces, which is the shape of the
        /// expected "MetaModel Warn ..." lines.
        /// </summary>
        public void Handle(string loggerName, LogLevel level, string? message, string? formattedMessage, object? context,
            string? callerMemberName, string? callerFilePath, int callerLineNumber, LogStackTrace? stackTrace) =>
            Lines.Enqueue($"{loggerName} {level} {message}");
    }
}
