/*
 * Forwards to the active run time's device, and throws when there is none.
 */
namespace Platform.Engine;

/// <summary>The current run time's clipboard.</summary>
public static class Clipboard
{
    public static string systemCopyBuffer
    {
        get => Runtime.Current.Device.systemCopyBuffer;
        // The device services turn null into empty text.
        set => Runtime.Current.Device.systemCopyBuffer = value;
    }
}
