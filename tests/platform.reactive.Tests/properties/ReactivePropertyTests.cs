/*
 * Checks when a ReactiveProperty notifies its subscribers, how a subscriber's exception travels,
 * and what disposal does to subscribers and to the setter.
 */
using Platform.Reactive;

namespace Platform.Reactive.Tests.Properties;

public class ReactivePropertyTests
{
    [Fact]
    public void New_subscribers_get_the_current_value_and_equal_values_are_skipped_unless_forced()
    {
        using var property = new ReactiveProperty<int>(1);
        var early = new List<int>();
        using var first = property.Subscribe(early.Add);
        property.Value = 2;
        property.Value = 2;
        // The second assignment of 2 is silent but this call is not, so early holds 1 from
        // subscribing, then 2, 2 and later 3.
        property.SetValueAndForceNotify(2);

        var late = new List<int>();
        using var second = property.ToReadOnly().Subscribe(late.Add);
        property.Value = 3;

        Assert.Equal([1, 2, 2, 3], early);
        Assert.Equal([2, 3], late);
        Assert.Equal(3, property.ToReadOnly().Value);
    }

    [Fact]
    public void A_subscriber_error_reaches_the_setter_and_disposal_completes_subscribers()
    {
        var property = new ReactiveProperty<string>("a");
        var completed = false;
        // Throws for "bad" only, so the initial "a" delivered on subscribing passes. The
        // subscription survives the throw and still hears the completion.
        using var failing = property.Subscribe(v =>
        {
            if (v == "bad")
            {
                throw new InvalidOperationException(v);
            }
        }, () => completed = true);

        Assert.Throws<InvalidOperationException>(() => property.Value = "bad");
        property.Dispose();
        Assert.True(completed);
        Assert.Throws<ObjectDisposedException>(() => property.Value = "x");
    }
}
