/*
 * Checks the type helpers, the ordering of enum values and the callback that carries its own data.
 */
using Orn.Pell.Core;

namespace Core.Portable.Tests;

public class ReflectionTests
{
    /// <summary>
    /// The members are declared in descending order and High has the top bit set, so neither
    /// declaration order nor a signed comparison gives the expected result: as a signed int, High
    /// would be negative and come first.
    /// </summary>
    private enum Wide : uint
    {
        High = 0x80000000,
        Low = 1,
        Zero = 0,
    }

    [Fact]
    public void TypeHelpers()
    {
        object text = "x";
        Assert.Same(typeof(string), Reflection.GetTypeInfo(text));
        Assert.Same(typeof(int), Reflection.GetTypeInfo<int>());
        Assert.Equal("Wide", Reflection.GetTypeName(typeof(Wide)));
        Assert.Equal("String", Reflection.GetTypeName<string>());
        Assert.True(Reflection.IsInstanceOf(typeof(IComparable), text));
        // Null is an instance of no type and gives false without throwing, as does a null type
        // below.
        Assert.False(Reflection.IsInstanceOf(typeof(string), null));
        Assert.True(Reflection.IsAssignableFrom(typeof(Exception), typeof(ArgumentException)));
        Assert.False(Reflection.IsAssignableFrom(typeof(ArgumentException), typeof(Exception)));
        Assert.False(Reflection.IsAssignableFrom(typeof(object), null));
    }

    [Fact]
    public void Enums_InUnsignedOrder()
    {
        Assert.Equal(3, Enums.GetFieldIndex(DayOfWeek.Wednesday));
        // An undefined value gives -1, so callers must check before using the index.
        Assert.Equal(-1, Enums.GetFieldIndex((DayOfWeek)9));
        Assert.Equal(new[] { Wide.Zero, Wide.Low, Wide.High }, Enums.GetEnumValues<Wide>());
        Assert.Equal(2, Enums.GetFieldIndex(Wide.High));
    }

    [Fact]
    public void RefinedAction_CallsWithItsData()
    {
        object? received = null;
        new RefinedAction("data", d => received = d).Delegate();
        Assert.Equal("data", received);
        Assert.Throws<NullReferenceException>(() => new RefinedAction("data", null).Delegate());
    }
}
