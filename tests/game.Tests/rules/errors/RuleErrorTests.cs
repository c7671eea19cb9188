/*
 * Checks the shared pieces that report rule results: the flag test, the text of RuleException, and
 * the delivery of events. Receivers are added through the registry, while events are raised on the
 * composite it was built with, which passes them on.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;

namespace Game.Tests.Rules.Errors;

public class RuleErrorTests
{
    /// <summary>
    /// A flag of 0 means no error and matches only a value of 0, so 2 with 0 is false. Other flags
    /// are compared by bits: 3 contains 2, while 4 and 3 share none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(4, 3, false)]
    public void FlagsAreTestedBitByBitAndNoErrorOnlyOnAClean(int value, int flag, bool expected) =>
        Assert.Equal(expected, CheckFlags.IsFlagExists(value, flag));

    [Fact]
    public void ARuleExceptionNamesItsContextAndCode()
    {
        Assert.Equal("CanFinishDialog error code: 1", new RuleException(CanFinishDialogCheckFlags.Context, 1).Message);
        Assert.Equal("CanClaimRewardForDailyQuest error code: 6; slot", new RuleException("CanClaimRewardForDailyQuest", 6, "slot").Message);
        Assert.StartsWith("plain >> Trn.Ost.Portable.RuleException: plain", new RuleException("plain").ToString());
    }

    [Fact]
    public void AListenerRegisteredTwiceHearsOnceAndAnUnregisteredOneNotAtAll()
    {
        var composite = new CompositeEventReceiver();
        var registry = new EventReceiverRegistry(composite);
        var first = new CountingReceiver();
        var second = new CountingReceiver();
        registry.RegisterReceiver(first);
        registry.RegisterReceiver(first);
        registry.RegisterReceiver(second);
        registry.UnregisterReceiver(second);
        // Removing a receiver that was never registered must pass without an exception and leave
        // the first one registered.
        registry.UnregisterReceiver(new CountingReceiver());

        composite.OnAccessAcquired(new AccessRef());

        Assert.Equal(1, first.Heard);
        Assert.Equal(0, second.Heard);
    }

    private sealed class CountingReceiver : EventReceiverBase
    {
        public int Heard { get; private set; }

        public override void OnAccessAcquired(AccessRef itemRef) => Heard++;
    }
}
