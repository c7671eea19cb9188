using Trn.Ost.Portable;

namespace Orn.Portable.Datapackets;

/// <summary>The reply of "changeNickname".</summary>
public class ChangePlayerNamePayload
{
    public NicknameChangeError result;
}
