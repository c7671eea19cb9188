namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "changeNickname".</summary>
public class ChangeNicknameParameters : ClientTimeMessageParameters
{
    public string? name;
}
