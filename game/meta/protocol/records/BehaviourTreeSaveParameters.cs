namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "saveBehaviourTree".</summary>
public class BehaviourTreeSaveParameters : ClientTimeMessageParameters
{
    public string? nodeId;
}
