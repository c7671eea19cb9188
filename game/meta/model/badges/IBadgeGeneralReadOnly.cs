namespace Trn.Kap.Meta.Model;

/// <summary>A badge that can be asked and disabled.</summary>
public interface IBadgeGeneralReadOnly : IBadgeIsNewAny, IBadgeDisableable
{
}
