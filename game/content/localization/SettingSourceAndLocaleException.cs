namespace Orn.Localization;

/// <summary>The source and locale were to change while the service was notifying its subscribers.</summary>
public sealed class SettingSourceAndLocaleException : Exception
{
    public SettingSourceAndLocaleException(string message)
        : base(message)
    {
    }

    public SettingSourceAndLocaleException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
