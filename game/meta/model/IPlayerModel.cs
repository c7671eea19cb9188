using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>The own player: id, nickname and its changes.</summary>
public interface IPlayerModel
{
    string? id { get; }

    string? nickname { get; }

    int nicknameChangesRemaining { get; }

    int totalNicknameChangeCount { get; }

    NicknameChangeError CheckNicknameChange(string newName);

    /// <summary>Changes the nickname once the server accepted it; the server's verdict.</summary>
    Task<NicknameChangeError> ChangeNicknameTask(string newName);
}
