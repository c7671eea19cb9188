using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// The own player; a nickname change waits for the server before it changes the local copy, and fails with
/// <see cref="NicknameChangeUnansweredException"/> when no reply comes.
/// </summary>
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

        // A cancelled online request answers null: no reply, so nothing changes here.
        var reply = await serverProtocol.ChangeNickname(newName) ?? throw new NicknameChangeUnansweredException(newName);
        if (reply.result == NicknameChangeError.None)
        {
            playRules.player.ChangeNickname(newName);
            callbacks.NotifyChanged();
        }

        return reply.result;
    }
}
