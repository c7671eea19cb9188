namespace Platform.Engine;

/// <summary>Shows a web address to the player, in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>False when no browser could be started.</summary>
    bool Open(Uri address);
}
