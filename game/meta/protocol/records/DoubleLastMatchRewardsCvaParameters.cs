namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "doubleLastMatchRewardsCva".</summary>
public class DoubleLastMatchRewardsCvaParameters : ClientTimeMessageParameters
{
}
