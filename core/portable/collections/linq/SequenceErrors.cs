namespace Orn.Pell.Core.Collections.Linq;

/// <summary>The failures of element access and aggregates, with the messages the server raises too.</summary>
internal static class SequenceErrors
{
    public static InvalidOperationException NoElements() => new("Sequence contains no elements");

    public static InvalidOperationException NoMatch() => new("Sequence contains no matching element");

    public static InvalidOperationException MoreThanOneElement() => new("Sequence contains more than one element");

    public static InvalidOperationException MoreThanOneMatch() => new("Sequence contains more than one matching element");
}
