using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>The own player; a nickname change waits for the server before it changes the local copy.</summary>
public sealed class PlayerModel(IPlayRules playRules, IServerProtocol serverProtocol, IMetaCallbacks callbacks) : IPlayerModel
{
    public string? id => serverProtocol.playerId;

    public string? nickname => playRules.player.GetNickname();

    public int nicknameChangesRemaining => playRules.player.GetNicknameChangesRemaining();

    public int totalNicknameChangeCount => playRules.player.GetTotalNicknameChangeCount();

    public NicknameChangeError CheckNicknameChange(string newName) => playRules.player.CheckNicknameChange(newName);

    public async Task<NicknameChangeError> ChangeNicknameTask(string newName)
    {
        var error = CheckNicknameChange(newName);
        if (error != NicknameChangeError.None)
        {
            return error;
        }

        var reply = await serverProtocol.ChangeNickname(newName);
        if (reply.result == NicknameChangeError.None)
        {
            playRules.player.ChangeNickname(newName);
            callbacks.NotifyChanged();
        }

        return reply.result;
    }
}
