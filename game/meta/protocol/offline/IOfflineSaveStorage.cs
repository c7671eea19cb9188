using Trn.Ost.Portable;

namespace Trn.Kap.Meta.Protocol;

/// <summary>The offline protocol's saved game state and the device's offline player id.</summary>
public interface IOfflineSaveStorage
{
    /// <summary>The saved state; fails with the file system's or the codec's error when there is none or it does not read.</summary>
    GameState Load();

    void Save(GameState state);

    string GetPlayerId();

    /// <summary>Keeps the current save under a new name, so a new game does not overwrite it; the new path, or null without a save.</summary>
    string? MoveAside();
}
