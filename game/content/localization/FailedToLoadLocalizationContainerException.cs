namespace Orn.Localization;

/// <summary>A language file was loaded without its data or entries.</summary>
public sealed class FailedToLoadLocalizationContainerException : Exception
{
    public FailedToLoadLocalizationContainerException()
    {
    }

    public FailedToLoadLocalizationContainerException(string message)
        : base(message)
    {
    }

    public FailedToLoadLocalizationContainerException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
