namespace Platform.Engine;

/// <summary>The engine's advertising-identifier request.</summary>
public static class AdvertisingIdentifier
{
    /// <summary>Answers on the main thread in a later frame; a desktop has no advertising identifier, so tracking reads as off.</summary>
    public static bool RequestAdvertisingIdentifierAsync(AdvertisingIdentifierCallback callback)
    {
        Runtime.Current.Dispatch(() => callback(string.Empty, false, "No advertising identifier on this platform"));
        return true;
    }
}
