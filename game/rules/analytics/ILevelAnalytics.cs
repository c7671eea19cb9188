using System.Numerics;
using Trn.Services;

namespace Trn.Ost.Portable;

/// <summary>The analytics of one battle: its start and end, ability use and tutorial steps.</summary>
public interface ILevelAnalytics
{
    void LogGameStarted(float health);

    /// <summary>The battle's end with its reason ("win", "kill" or "leave"), the shelter's health, the damage per mob type and the frame rate.</summary>
    void LogGameFinished(string reason, float health, List<DamageDescriptor> dealtDamage, List<DamageDescriptor> receivedDamage, GamePerformanceValue fps);

    void LogAbilityStarted(string abilityId, float health);

    /// <summary>A cast that is over: where it landed (fractions of the screen) and the damage it did per mob type.</summary>
    void LogAbilityFinished(string abilityId, float health, Vector2 abilityCoords, IEnumerable<DamageDescriptor> dmgDealt);

    /// <summary>The items the battle gave, reported as received for the battle with its run id.</summary>
    void LogItemsReceived(IEnumerable<(IInventoryItem, long)> items);

    void LogTutorialStep(TutorialStepInfo tutorialStepInfo);
}
