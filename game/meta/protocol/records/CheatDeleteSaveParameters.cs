namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatDeleteSave".</summary>
public class CheatDeleteSaveParameters : ClientTimeMessageParameters
{
}
