/*
 * Pins the small helpers of the core library: assertion checks, exception messages, reference
 * boxes and type wrappers. Each test stands alone and shares no state.
 */
using Orn.Pell.Core;
using Orn.Pell.Core.Exceptions;
using Orn.Pell.Runtime.Meta;

namespace Core.Portable.Tests;

public class AssertionTests
{
    [Fact]
    public void Check_False_FailsWithTheEmptyMessage()
    {
        // Assert.Throws demands exactly RuntimeException, so a derived type would fail here.
        var error = Assert.Throws<RuntimeException>(() => Assertion.Check(false));
        Assert.Equal(string.Empty, error.Message);
    }

    [Fact]
    public void Check_True_NeverFormats()
    {
        Assertion.Check(true);
        // Formatting this broken template would throw, so the test passes only while a true
        // condition returns before the text is built.
        Assertion.Check(true, "{5} is malformed {", null);
    }

    [Fact]
    public void Check_FalseWithFormat_FailsWithTheFormattedMessage()
    {
        var error = Assert.Throws<RuntimeException>(() => Assertion.Check(false, "{0} of {1}", 1, "x"));
        Assert.Equal("1 of x", error.Message);
    }

    [Fact]
    public void Exceptions_CarryTheirMessages()
    {
        // The full name is needed because System has an exception of the same name.
        Assert.Equal("The method doesn't implemented", new Orn.Pell.Core.Exceptions.NotImplementedException().Message);
        Assert.IsAssignableFrom<RuntimeException>(new Orn.Pell.Core.Exceptions.NotImplementedException());
        var inner = new InvalidOperationException();
        Assert.Same(inner, new RuntimeException("m", inner).InnerException);
    }

    [Fact]
    public void RefObjectAndObjects()
    {
        Assert.Null(new RefObject<string>().Value);
        Assert.Equal(5, new RefObject<int>(5).Value);
        // Two nulls count as the same reference.
        Assert.True(Objects.ReferenceEquals(null, null));
        Assert.False(Objects.ReferenceEquals(new object(), new object()));
    }

    [Fact]
    public void Class_ConvertsBothWays()
    {
        // Both assignments rely on implicit conversions, and the round trip must give back the
        // same Type object.
        Class<string> wrapped = typeof(string);
        Type type = wrapped;
        Assert.Same(typeof(string), type);
        Assert.Equal(PropertiesAnnotation.Both, new PropertyAnnotationTargetAttribute(PropertiesAnnotation.Both).Targets);
    }
}
