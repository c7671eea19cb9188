/*
 * Names a quest and a slot beside the inherited stamp.
 */
namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "dailyQuestsCheatSetQuest".</summary>
public class CheatSetDailyQuest : ClientTimeMessageParameters
{
    public string? questId;
    public int questSlot;
}
