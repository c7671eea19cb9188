namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatSkipAllTutorials".</summary>
public class CheatSkipAllTutorialsParameters : ClientTimeMessageParameters
{
}
