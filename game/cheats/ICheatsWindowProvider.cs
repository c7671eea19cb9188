namespace Trn.Game.Cheats;

/// <summary>Shows the cheats window.</summary>
public interface ICheatsWindowProvider
{
    /// <summary>Starts showing a new window and returns at once; the window goes when it closes or the token is cancelled.</summary>
    void ShowCheats(CancellationToken ct);
}
