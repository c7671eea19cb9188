namespace Trn.Kap.Meta.Model;

/// <summary>A badge over ids: asked and acknowledged per id.</summary>
public interface IBadgeUnit<T> : IBadgeGeneral, IBadgeIsNewAny<T>, IBadgeMarkAllAsShown<T>
{
    bool IsNew(T id);

    void MarkAsShown(T id);
}
