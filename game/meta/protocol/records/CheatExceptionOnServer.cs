namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatExceptionOnServer".</summary>
public class CheatExceptionOnServer : ClientTimeMessageParameters
{
}
