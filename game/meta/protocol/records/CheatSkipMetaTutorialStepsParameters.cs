namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatSkipMetaTutorialSteps".</summary>
public class CheatSkipMetaTutorialStepsParameters : ClientTimeMessageParameters
{
}
