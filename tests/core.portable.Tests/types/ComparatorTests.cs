/*
 * Checks that Comparator.Compare returns the difference for bytes, shorts and chars but a bare
 * sign for wider numbers, so only the sign has one meaning across types.
 */
using Orn.Pell.Core.Types;

namespace Core.Portable.Tests.Types;

public class ComparatorTests
{
    [Fact]
    public void SmallTypes_GiveTheDifference()
    {
        Assert.Equal(7, Comparator.Compare((byte)10, (byte)3));
        Assert.Equal(-255, Comparator.Compare((byte)0, (byte)255));
        Assert.Equal(-65535, Comparator.Compare(short.MinValue, short.MaxValue));
        Assert.Equal('b' - 'z', Comparator.Compare('b', 'z'));
    }

    [Fact]
    public void WideTypes_GiveTheSign()
    {
        Assert.Equal(1, Comparator.Compare(10, 3));
        // A subtraction would wrap here: int.MinValue - int.MaxValue gives 1, the wrong sign.
        Assert.Equal(-1, Comparator.Compare(int.MinValue, int.MaxValue));
        Assert.Equal(1, Comparator.Compare(long.MaxValue, long.MinValue));
        // NaN ranks below every number, negative infinity included, and equals itself, which gives
        // sorting a consistent order.
        Assert.Equal(-1, Comparator.Compare(double.NaN, 1.0));
        Assert.Equal(1, Comparator.Compare(double.NegativeInfinity, double.NaN));
        Assert.Equal(0, Comparator.Compare(double.NaN, double.NaN));
        Assert.Equal(0, Comparator.Compare(-0.0f, 0.0f));
        Assert.Equal(-1, Comparator.Compare(float.NaN, float.NegativeInfinity));
        Assert.True(Comparator.Compare("a", "b") < 0);
    }
}
