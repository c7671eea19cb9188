namespace Platform.Engine;

/// <summary>Shows a web address to the player, in the system's browser.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
