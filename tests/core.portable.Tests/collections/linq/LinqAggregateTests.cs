/*
 * Pins how the numeric aggregates of wrapped sequences treat overflow, rounding, NaN and empty
 * input. Each test wraps a small array or takes an empty sequence, then passes a selector to the
 * aggregate. The tests share no state and can run in any order.
 */
using Orn.Pell.Core.Collections;
using Orn.Pell.Core.Collections.Linq;

namespace Core.Portable.Tests.Collections.Linq;

public class LinqAggregateTests
{
    [Fact]
    public void Sums_FailOnOverflowInsteadOfWrapping()
    {
        Assert.Throws<OverflowException>(() => LinqWrapper.Wrap(new[] { int.MaxValue, 1 }).SumInteger(x => x));
        Assert.Throws<OverflowException>(() => LinqWrapper.Wrap(new[] { long.MinValue, -1 }).SumLong(x => x));
        Assert.Equal(0, LinqWrapper.Empty<int>().SumInteger(x => x));
        Assert.Equal(0L, LinqWrapper.Empty<int>().SumLong(x => x));
        // The partial sum leaves the range even though the total would fit.
        Assert.Throws<OverflowException>(() => LinqWrapper.Wrap(new[] { int.MaxValue, 1, -1 }).SumInteger(x => x));
    }

    [Fact]
    public void SumFloat_AddsInDoubleAndNarrowsOnce()
    {
        float[] tenths = Enumerable.Repeat(0.1f, 10).ToArray();
        // Ten times 0.1f separates the two ways of adding: wide narrows to 1 at the end, while
        // running rounds after each step and ends at 1.0000001.
        double wide = 0;
        float running = 0;
        foreach (float x in tenths)
        {
            wide += x;
            running += x;
        }

        float sum = LinqWrapper.Wrap(tenths).SumFloat(x => x);
        Assert.Equal((float)wide, sum);
        Assert.NotEqual(running, sum);
        Assert.Equal(0.30000000000000004, LinqWrapper.Wrap(new[] { 0.1, 0.2 }).SumDouble(x => x));
    }

    [Fact]
    public void Extremes_OfAnEmptySequence_Fail()
    {
        ILinqEnumerable<int> empty = LinqWrapper.Empty<int>();
        foreach (Action extreme in new Action[]
        {
            () => empty.MaxInteger(x => x), () => empty.MinInteger(x => x), () => empty.MaxLong(x => x), () => empty.MinLong(x => x),
            () => empty.MaxDouble(x => x), () => empty.MinDouble(x => x), () => empty.MaxFloat(x => x), () => empty.MinFloat(x => x),
        })
        {
            Assert.Equal("Sequence contains no elements", Assert.Throws<InvalidOperationException>(extreme).Message);
        }
    }

    /// <summary>
    /// Max ranks NaN below every number and Min follows the same order, so one NaN decides Min but
    /// Max gives NaN only when nothing else is present. For 1, NaN, 0 the minimum is NaN, not 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { double.NaN, 1.0 }, 1.0, double.NaN)]
    [InlineData(new[] { 1.0, double.NaN, 0.0 }, 1.0, double.NaN)]
    [InlineData(new[] { double.NaN, double.NaN }, double.NaN, double.NaN)]
    [InlineData(new[] { 2.0, -1.0, 5.0 }, 5.0, -1.0)]
    public void FloatExtremes_HandleNaN(double[] values, double max, double min)
    {
        ILinqEnumerable<double> wrapper = LinqWrapper.Wrap(values);
        Assert.Equal(max, wrapper.MaxDouble(x => x));
        Assert.Equal(min, wrapper.MinDouble(x => x));
        Assert.Equal((float)max, wrapper.MaxFloat(x => (float)x));
        Assert.Equal((float)min, wrapper.MinFloat(x => (float)x));
    }

    [Fact]
    public void IntegerExtremes()
    {
        ILinqEnumerable<int> wrapper = LinqWrapper.Wrap(new[] { 3, -7, 9, 9 });
        Assert.Equal(9, wrapper.MaxInteger(x => x));
        Assert.Equal(-7, wrapper.MinInteger(x => x));
        // The extreme is taken over the selector's results: 3, -7, 9, 9 become -3, 7, -9, -9, so
        // the minimum is -9 and the maximum 7.
        Assert.Equal(-9L, wrapper.MinLong(x => -(long)x));
        Assert.Equal(7L, wrapper.MaxLong(x => -(long)x));
    }
}
