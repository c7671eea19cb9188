using System.Reactive.Disposables;

namespace Trn.Kap.Meta.Model;

/// <summary>Base of every badge: nested disable scopes that notify when the first opens and the last closes.</summary>
public abstract class BadgeDisableableBase(IMetaCallbacks metaCallbacks) : IBadgeDisableable
{
    private int _disabledCounter;

    protected IMetaCallbacks metaCallbacks { get; } = metaCallbacks;

    public virtual IDisposable DisableBadges()
    {
        if (_disabledCounter++ == 0)
        {
            metaCallbacks.NotifyChanged();
        }

        return Disposable.Create(() =>
        {
            if (_disabledCounter-- == 1)
            {
                metaCallbacks.NotifyChanged();
            }
        });
    }
}
