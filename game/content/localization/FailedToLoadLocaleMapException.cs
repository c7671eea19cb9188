namespace Orn.Localization;

/// <summary>The locale map, or a language file it names, could not be loaded.</summary>
public sealed class FailedToLoadLocaleMapException : Exception
{
    public FailedToLoadLocaleMapException()
    {
    }

    public FailedToLoadLocaleMapException(string message)
        : base(message)
    {
    }

    public FailedToLoadLocaleMapException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
