using Orn.Localization;
using Trn.Kap.Meta.Model;

namespace Trn.Ost.UI.Meta;

/// <summary>The own nickname as the screens show it: the starting name a new player has not changed reads in the player's language.</summary>
public static class ShownNickname
{
    public static readonly LocalizedStringId DefaultNickname = new("LID_DEFAULT_NICKNAME", string.Empty);

    public static string Of(IMetaModel meta, ILocalization localization)
    {
        var nickname = meta.player.nickname ?? string.Empty;
        return meta.player.totalNicknameChangeCount == 0 && nickname == meta.configRef.initialRef?.defaultNickname
            ? localization.GetStringSafe(DefaultNickname, nickname)
            : nickname;
    }
}
