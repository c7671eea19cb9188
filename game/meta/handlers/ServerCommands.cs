/*
 * Holds the command names as compile-time constants, which lets the handler classes pass them to
 * their ProtocolCommand attributes. Since the values double as URL paths, changing one changes the
 * address that a client must call, while renaming a constant does not. A few handlers, such as the
 * load-test cheats, write their names as literals instead.
 */
namespace _Portable.Handlers;

/// <summary>The command names, which are also the URL paths of the game server.</summary>
public static class ServerCommands
{
    public const string startSession = "startSession";
    /// <summary>
    /// The value starts with capitals, unlike the constant's name; the value is what counts as the
    /// path.
    /// </summary>
    public const string abtestingResolve = "ABTestingResolve";
    public const string heartBeat = "heartBeat";
    public const string changeNickname = "changeNickname";
    public const string checkIdNotifications = "checkIdNotifications";
    /// <summary>
    /// The value says Id where the constant says InApp, so a search for the constant's name will
    /// not find the path.
    /// </summary>
    public const string consumeInAppNotification = "consumeIdNotification";
    public const string cheatAddItems = "cheatAddItems";
    public const string cheatTrustDeviceTime = "cheatTrustDeviceTime";
    public const string cheatSetTrustDeviceTimeOffset = "cheatSetTrustDeviceTimeOffset";
    public const string cheatSetPlayerMatchmakingScore = "cheatSetPlayerMatchmakingScore";
    public const string cheatSetTotalWinCount = "cheatSetTotalWinCount";
    public const string cheatSetPlayerRegion = "cheatSetPlayerRegion";
    public const string cheatIap = "cheatIap";
    public const string cheatDeleteSave = "cheatDeleteSave";
    public const string cheatExceptionOnServer = "cheatExceptionOnServer";
    public const string dailyQuestsCheatSetQuest = "dailyQuestsCheatSetQuest";
    public const string dailyQuestsCheatRerollAllQuests = "dailyQuestsCheatRerollAllQuests";
    public const string dailyQuestsCheatSetProgress = "dailyQuestsCheatSetProgress";
    public const string finishGameplayTutorialStep = "finishGameplayTutorialStep";
    public const string finishMetaTutorialStep = "finishMetaTutorialStep";
    public const string exchange = "exchange";
    /// <summary>
    /// The handler answers from the rules of the requested player, not those of the caller.
    /// </summary>
    public const string getPlayerProfile = "getPlayerProfile";
    public const string checkOneTimeOffer = "checkOneTimeOffer";
    public const string buyOneTimeOffer = "buyOneTimeOffer";
    public const string increaseOfferDialogClosedCount = "increaseOfferDialogClosedCount";
    public const string doubleLastMatchRewardsCva = "doubleLastMatchRewardsCva";
    /// <summary>
    /// One command serves all client events; the event's own class picks the reporter operation.
    /// </summary>
    public const string reportClientEvent = "reportClientEvent";
    public const string cheatSkipMetaTutorialStep = "cheatSkipMetaTutorialStep";
    public const string cheatSkipGameplayTutorialStep = "cheatSkipGameplayTutorialStep";
    public const string cheatSkipMetaTutorialSteps = "cheatSkipMetaTutorialSteps";
    public const string cheatSkipAllTutorials = "cheatSkipAllTutorials";
    public const string saveBehaviourTree = "saveBehaviourTree";
}
