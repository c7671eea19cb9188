using System.Diagnostics.CodeAnalysis;
using Orn.Pell.Core.Exceptions;
using Orn.Pell.Core.Types;

namespace Orn.Pell.Core;

/// <summary>Checks of the portable code that throw <see cref="RuntimeException"/>.</summary>
public static class Assertion
{
    /// <summary>Fails with the empty message unless the condition holds.</summary>
    public static void Check(bool condition)
    {
        if (!condition)
        {
            Fail();
        }
    }

    /// <summary>Fails with the formatted message unless the condition holds; formats only on failure.</summary>
    public static void Check(bool condition, string format, params object?[]? args)
    {
        if (!condition)
        {
            Fail(format, args);
        }
    }

    /// <summary>Throws a <see cref="RuntimeException"/> with the empty message.</summary>
    [DoesNotReturn]
    public static void Fail() => throw new RuntimeException();

    /// <summary>Throws a <see cref="RuntimeException"/> whose message is <see cref="PellString.Format"/> of the arguments.</summary>
    [DoesNotReturn]
    public static void Fail(string format, params object?[]? args) => throw new RuntimeException(PellString.Format(format, args!));
}
