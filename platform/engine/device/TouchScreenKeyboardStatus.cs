namespace Platform.Engine;

/// <summary>Where a system on-screen keyboard stands.</summary>
public enum TouchScreenKeyboardStatus
{
    /// <summary>Shown and taking input.</summary>
    Visible,

    /// <summary>The player finished with the done key.</summary>
    Done,

    /// <summary>The player dismissed it.</summary>
    Canceled,

    /// <summary>Hidden by the game or the system before the player finished.</summary>
    LostFocus,
}
