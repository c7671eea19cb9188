namespace Trn.Reference;

/// <summary>One static slot per type argument: the per-type formatter registry, read without maps or locks.</summary>
public static class FormatterCache<T>
{
    public static T? value;
}
