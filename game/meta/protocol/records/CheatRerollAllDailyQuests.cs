namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "dailyQuestsCheatRerollAllQuests".</summary>
public class CheatRerollAllDailyQuests : ClientTimeMessageParameters
{
}
