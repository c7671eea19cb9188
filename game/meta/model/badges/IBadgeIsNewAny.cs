namespace Trn.Kap.Meta.Model;

/// <summary>Whether any marker of the badge is to be shown.</summary>
public interface IBadgeIsNewAny
{
    bool IsNewAny();
}
