namespace Trn.Ost.Portable;

/// <summary>Doubling the last match rewards after a rewarded video, within a daily allowance.</summary>
public interface ICvaRules
{
    bool CanDoubleLastMatchRewards();

    DoubleRewardCvaReport DoubleLastMatchRewards();
}
