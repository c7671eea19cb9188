namespace Trn.Kap.Meta.Model;

/// <summary>A nickname change got no reply (a cancelled request): the name may or may not have changed on the server.</summary>
public sealed class NicknameChangeUnansweredException(string newName)
    : Exception("The nickname change to \"" + newName + "\" got no reply");
