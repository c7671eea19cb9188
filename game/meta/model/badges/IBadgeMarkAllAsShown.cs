namespace Trn.Kap.Meta.Model;

/// <summary>Acknowledges every marker of the badge.</summary>
public interface IBadgeMarkAllAsShown
{
    void MarkAllAsShown();
}
