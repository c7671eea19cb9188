namespace Trn.Kap.Meta.Model;

/// <summary>Opens a nested scope in which the badges are disabled.</summary>
public interface IBadgeDisableable
{
    IDisposable DisableBadges();
}
