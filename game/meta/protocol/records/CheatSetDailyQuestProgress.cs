/*
 * Gives one quest slot's progress as a 64-bit value, plus the stamp.
 */
namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "dailyQuestsCheatSetProgress".</summary>
public class CheatSetDailyQuestProgress : ClientTimeMessageParameters
{
    public int questSlot;
    public long progress;
}
