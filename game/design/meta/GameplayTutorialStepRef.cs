using Trn.Reference;

namespace Orn.Portable.Reference;

public partial class GameplayTutorialStepRef
{
    /// <summary>Gives absent reward maps empty ones, so granting never meets null; present maps stay.</summary>
    public override void CacheReference()
    {
        base.CacheReference();
        rewards ??= new Dictionary<EntityRefId, long>();
        hiddenRewards ??= new Dictionary<EntityRefId, long>();
    }
}
