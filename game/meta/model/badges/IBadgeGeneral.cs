namespace Trn.Kap.Meta.Model;

/// <summary>A badge that can be asked, disabled and acknowledged.</summary>
public interface IBadgeGeneral : IBadgeGeneralReadOnly, IBadgeMarkAllAsShown
{
}
