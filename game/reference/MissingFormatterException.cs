namespace Trn.Reference;

/// <summary>A value type is written or read before a formatter was registered for it.</summary>
public sealed class MissingFormatterException : ReferenceException
{
    public MissingFormatterException(Type type) : base($"No formatter is registered for {type.FullName}")
    {
    }
}
