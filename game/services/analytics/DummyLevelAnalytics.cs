/*
 * Takes a battle's analytics calls with empty bodies, which lets the battle report without asking
 * whether analytics is on. Arguments stay untouched: damage and item sequences are not enumerated,
 * nothing is encoded to JSON and no economy transaction starts.
 */
using System.Numerics;
using Trn.Ost.Portable;
using Trn.Services;

namespace Trn.Analytics;

/// <summary>Level analytics that report nothing.</summary>
public sealed class DummyLevelAnalytics : ILevelAnalytics
{
    public void LogGameStarted(float health)
    {
    }

    public void LogGameFinished(string reason, float health, List<DamageDescriptor> dealtDamage, List<DamageDescriptor> receivedDamage, GamePerformanceValue fps)
    {
    }

    public void LogAbilityStarted(string abilityId, float health)
    {
    }

    public void LogAbilityFinished(string abilityId, float health, Vector2 abilityCoords, IEnumerable<DamageDescriptor> dmgDealt)
    {
    }

    public void LogItemsReceived(IEnumerable<(IInventoryItem, long)> items)
    {
    }

    public void LogTutorialStep(TutorialStepInfo tutorialStepInfo)
    {
    }
}
