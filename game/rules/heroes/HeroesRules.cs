using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Owns the player's heroes; the inventory storage of heroes, which can be given but never taken.</summary>
public sealed class HeroesRules : IHeroesRules, IInventoryStorage<HeroRef>
{
    private readonly IPlayRules _playRules;

    public HeroesRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics) => _playRules = playRules;

    public bool CanTake(HeroRef itemRef, long count) => false;

    public void FillDetailedTakeReport(HeroRef itemRef, long count, IInventoryTakeReporter reporter) => reporter.NotSupported();

    public void Take(HeroRef itemRef, long count) => throw new InvalidOperationException("Hero " + itemRef.id + " cannot be taken");

    /// <summary>Creates count new heroes at level 1 with empty equipment slots; the reporter is not used.</summary>
    public void Give(HeroRef itemRef, long count, IInventoryGiveReporter reporter)
    {
        var heroes = _playRules.gameState.heroes!;
        for (var i = 0L; i < count; i++)
        {
            heroes.addCounter++;
            var equipment = new Dictionary<EntityRefId, EquipmentId>();
            foreach (var slot in itemRef.category!.suitableEquipments!)
            {
                equipment.Add(slot.id, EquipmentId.Null);
            }

            heroes.heroCollection!.Add(
                new HeroId(heroes.addCounter),
                new HeroState { level = 1, rank = itemRef.initialRank, heroRefId = itemRef.id, equipment = equipment });
        }
    }
}
