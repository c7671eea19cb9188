/*
 * Decides whether the player belongs to a segment by reading the game state and the clock at the
 * moment of the call; it writes nothing. CheckConditionByRef resolves the id through the reference
 * and picks the test by the condition's class. Counters and dates are compared in place, while
 * payment and loss-run conditions go to AveragePayments and LossRun.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Evaluates the segmentation conditions of the design data; an empty id holds, an unknown kind does not.</summary>
public sealed class ConditionChecker : IConditionChecker
{
    private readonly IPlayRules _rules;
    private readonly IReference _reference;

    public ConditionChecker(IPlayRules playRules)
    {
        _rules = playRules;
        _reference = playRules.reference;
    }

    private GameState State => _rules.gameState;

    /// <summary>
    /// Win, loss and match conditions need playerGameplay to be set; payer, payment and age
    /// conditions do not touch it.
    /// </summary>
    private PlayerGameplayState Gameplay => State.playerGameplay!;

    private DateTime Now => _rules.timeContext.utcTime;

    public bool CheckConditionByRef(EntityRefId condition)
    {
        if (condition.IsNull())
        {
            return true;
        }

        // Counter thresholds are inclusive: a value of 3 holds from the third win on. The payer
        // test compares two booleans, so a value of false selects players whose payment list is
        // null or empty.
        return _reference.Get<EntityRef>(condition) switch
        {
            AveragePaymentsInPeriodRef average => AveragePayments(average),
            WinsInRowSegmentationRef wins => Gameplay.winsInRow >= wins.value,
            LosesInRowSegmentationRef loses => (Gameplay.losesInRowDateTimes?.Count ?? 0) >= loses.value,
            TotalMatchesPlayedSegmentationRef played => Gameplay.matchNum >= played.value,
            TotalMatchesWonSegmentationRef won => Gameplay.totalWinCount >= won.value,
            TotalMatchesLostSegmentationRef lost => Gameplay.totalLoseCount >= lost.value,
            IsPayerSegmentationRef payer => payer.value == State.payments is { Count: > 0 },
            TimeSpanSinceGameStateCreatedSegmentationRef age => _rules.timeOperations.IsAfter(Now, _rules.timeOperations.Add(State.creationTime, age.value)),
            LosesInRowAndTimeSpanSegmentationRef run => LossRun(run),
            _ => false,
        };
    }

    /// <summary>The payments after now − period, newest first until the first older one, compared with the threshold.</summary>
    private bool AveragePayments(AveragePaymentsInPeriodRef condition)
    {
        // Without payments no operation holds, not even Less; the same goes for an empty period
        // below.
        if (State.payments is not { Count: > 0 } payments)
        {
            return false;
        }

        var since = _rules.timeOperations.Add(Now, -condition.period);
        // The sort is what lets TakeWhile stop at the first payment outside the period.
        var recent = payments.OrderByDescending(payment => payment.paymentDate.Ticks)
            .TakeWhile(payment => _rules.timeOperations.IsBefore(since, payment.paymentDate))
            .ToList();
        if (recent.Count == 0)
        {
            return false;
        }

        var sum = recent.Sum(payment => payment.amountMils);
        // The compared figure is the sum: payments of 300 and 200 give 500, so Greater than 400
        // holds. An operation not listed is treated as equality.
        return condition.operation switch
        {
            CompareOperation.Greater => sum > condition.avgPaymentMils,
            CompareOperation.GreaterOrEqualTo => sum >= condition.avgPaymentMils,
            CompareOperation.Less => sum < condition.avgPaymentMils,
            CompareOperation.LessOrEqualTo => sum <= condition.avgPaymentMils,
            _ => sum == condition.avgPaymentMils,
        };
    }

    /// <summary>value consecutive losses within period; a run of less than one loss is outside the data model and never holds.</summary>
    private bool LossRun(LosesInRowAndTimeSpanSegmentationRef condition)
    {
        var losses = Gameplay.losesInRowDateTimes ?? [];
        var k = condition.value;
        // With k below 1 the index i + k - 1 could fall to -1.
        if (k < 1 || losses.Count < k)
        {
            return false;
        }

        for (var i = 0; i + k <= losses.Count; i++)
        {
            // Compares the first and last loss of each run of k, which relies on oldest-first
            // order. With k = 3, one hour and losses at 10:00, 10:50, 11:10 and 11:20, the first
            // run fails (11:00 is before 11:10) and the second holds (11:50 is after 11:20).
            if (_rules.timeOperations.IsAfter(_rules.timeOperations.Add(losses[i], condition.period), losses[i + k - 1]))
            {
                return true;
            }
        }

        return false;
    }
}
