/*
 * Maps the course of one battle to events, filling the slots of GameAnalytics.LogEvent and turning
 * damage lists and performance values into JSON text. Item and tutorial reports take other routes:
 * items go through an economy transaction, and tutorial steps are forwarded without the run id.
 */
using System.Numerics;
using Trn.Ost;
using Trn.JSON;
using Trn.Ost.Portable;
using Trn.Services;
using static Trn.Analytics.AnalyticsFields;

namespace Trn.Analytics;

/// <summary>The analytics of one battle: every event carries the battle's run id in st5 and the shelter's health in v.</summary>
public sealed class LevelAnalytics : ILevelAnalytics
{
    private readonly GameAnalytics gameAnalytics;
    private readonly AnalyticsLevelData data;
    private readonly IJSON json;

    public LevelAnalytics(GameAnalytics gameAnalytics, AnalyticsLevelData data, IJSON json)
    {
        this.gameAnalytics = gameAnalytics;
        this.data = data;
        this.json = json;
    }

    public void LogGameStarted(float health) => gameAnalytics.LogEvent("mission_start", st5: data.runId, v: Number(health));

    /// <summary>
    /// Received damage goes to st3 and dealt damage to st4, the reverse of the parameter order.
    /// </summary>
    public void LogGameFinished(string reason, float health, List<DamageDescriptor> dealtDamage, List<DamageDescriptor> receivedDamage, GamePerformanceValue fps) =>
        gameAnalytics.LogEvent(
            "mission_end", reason, json.Encode(fps, typeof(GamePerformanceValue)), Damage(receivedDamage), Damage(dealtDamage), data.runId, Number(health));

    public void LogAbilityStarted(string abilityId, float health) =>
        gameAnalytics.LogEvent("ability_start", abilityId, st5: data.runId, v: Number(health));

    /// <summary>
    /// The coordinates share st2 as "x,y"; st3 stays empty.
    /// </summary>
    public void LogAbilityFinished(string abilityId, float health, Vector2 abilityCoords, IEnumerable<DamageDescriptor> dmgDealt) =>
        gameAnalytics.LogEvent(
            "ability_end", abilityId, string.Format("{0},{1}", abilityCoords.X, abilityCoords.Y), st4: Damage(dmgDealt), st5: data.runId, v: Number(health));

    /// <summary>
    /// Each call opens a new transaction, whose id takes st5. The run id therefore travels as the
    /// "st3" parameter, which replaces the source's id there.
    /// </summary>
    public void LogItemsReceived(IEnumerable<(IInventoryItem, long)> items) =>
        gameAnalytics.StartEcoTransaction(EcoSource.GameSession).LogItemsReceived(items, new Dictionary<string, string> { ["st3"] = data.runId });

    public void LogTutorialStep(TutorialStepInfo tutorialStepInfo) => gameAnalytics.LogTutorialStep(tutorialStepInfo);

    /// <summary>One map per mob type: "mt", "mf", "cnt", "dmg".</summary>
    private string Damage(IEnumerable<DamageDescriptor> damage)
    {
        // Descriptors are not merged: two with the same mob type stay two maps. The list's own
        // type is passed to the encoder.
        var list = damage.Select(d => new Dictionary<string, object?> { ["mt"] = d.mobType, ["mf"] = d.mobFaction, ["cnt"] = d.mobCount, ["dmg"] = d.damage }).ToList();
        return json.Encode(list, list.GetType());
    }
}
