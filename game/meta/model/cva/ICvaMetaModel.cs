namespace Trn.Kap.Meta.Model;

/// <summary>The rewarded-video offer after a battle: its status and the flow that doubles the last match's rewards.</summary>
public interface ICvaMetaModel : IDisposable
{
    CvaStatus GetDoubleLastMatchRewardsCvaStatus();

    Task<CvaButtonResult> ShowDoubleLastMatchRewardsCvaAsync();

    CvaStatus GetStatus(string placement);
}
