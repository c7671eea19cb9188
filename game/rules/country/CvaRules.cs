/*
 * Repeats the rewards of the last match against a daily item's allowance. The stored last rewards
 * act as the ticket: while they are set and the daily item can be consumed, doubling is possible,
 * and doubling clears them. Consuming, giving and clearing share one transaction.
 */
using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Gives the last match rewards once more, using one of the daily item's allowance; a match is doubled at most once.</summary>
public sealed class CvaRules : ICvaRules
{
    private readonly IPlayRules playRules;
    private readonly CvaConfigRef configRef;
    private readonly StateTransaction transaction;

    public CvaRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics, StateTransaction transaction)
    {
        this.playRules = playRules;
        configRef = playRules.configRef.cvaConfig!;
        this.transaction = transaction;
    }

    private MatchReward Rewards => playRules.gameState.matchRewards!;

    /// <summary>
    /// Null stored rewards mean there is nothing to double, either because none were recorded or
    /// because they were already doubled.
    /// </summary>
    public bool CanDoubleLastMatchRewards() =>
        Rewards.lastReceivedRewards is not null && playRules.dailyItems.CanConsume(configRef.doubleLastMatchRewardsItemRef!, 1);

    public DoubleRewardCvaReport DoubleLastMatchRewards()
    {
        if (!CanDoubleLastMatchRewards())
        {
            throw new InvalidOperationException("Can't double last match rewards");
        }

        return transaction.Run(() =>
        {
            playRules.dailyItems.Consume(configRef.doubleLastMatchRewardsItemRef!, 1);
            var report = playRules.inventory.Give(Rewards.lastReceivedRewards!);
            // Cleared only after the give has read it; this is what makes a second call fail the
            // check.
            Rewards.lastReceivedRewards = null;
            return new DoubleRewardCvaReport { rewards = report.AccumulateItems() };
        });
    }
}
