/*
 * Decides whether an id deserves a marker and remembers which ones the player has seen. Subclasses
 * supply the ids, the condition, the preference key and the rule for forgetting; IsNew combines
 * them, and the other methods build on it. Marking stores a flag and then notifies listeners.
 */
using Trn.Ost;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// A badge over ids whose acknowledgements ("true" under the id's key) live in the player's local preferences.
/// </summary>
public abstract class BadgeUnitBase<T>(IMetaCallbacks metaCallbacks, ILocalClientPrefs prefs) : BadgeDisableableBase(metaCallbacks), IBadgeUnit<T>
{
    public virtual bool IsNew(T id)
    {
        if (EqualityComparer<T>.Default.Equals(id, default))
        {
            return false;
        }

        var key = GetKey(id);
        // An empty key is how a subclass says the id cannot be marked.
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        if (prefs.GetBool(key, false))
        {
            // Asking can thus change the preferences: once the condition has lapsed the flag goes,
            // this call still answers false, and a later call reaches IsNewImpl.
            if (CanClearKey(id))
            {
                prefs.DeleteKey(key);
            }

            return false;
        }

        return IsNewImpl(id);
    }

    public virtual void MarkAsShown(T id) => MarkAsShown(id, invokeMetaCallback: true);

    public virtual bool IsNewAny() => IsNewAnyWhere(null);

    public virtual void MarkAllAsShown() => MarkAllAsShownWhere(null);

    public virtual bool IsNewAnyWhere(Func<T, bool>? predicate)
    {
        var ids = GetAllIds();
        return ids is not null && ids.Where(id => predicate?.Invoke(id) ?? true).Any(IsNew);
    }

    public virtual void MarkAllAsShownWhere(Func<T, bool>? predicate)
    {
        var ids = GetAllIds();
        if (ids is null)
        {
            return;
        }

        var any = false;
        // Works on a copy, as GetAllIds may return a subclass's live set.
        foreach (var id in ids.ToList())
        {
            if (predicate?.Invoke(id) ?? true)
            {
                // Suppresses the notification per id, so marking many raises one, and marking none
                // raises none.
                any |= MarkAsShown(id, invokeMetaCallback: false);
            }
        }

        if (any)
        {
            metaCallbacks.NotifyChanged();
        }
    }

    protected abstract bool IsNewImpl(T id);

    protected abstract IEnumerable<T>? GetAllIds();

    protected abstract string GetKey(T id);

    protected abstract bool CanClearKey(T id);

    private bool MarkAsShown(T id, bool invokeMetaCallback)
    {
        // Only ids that are new now are stored, so one whose condition is not met cannot be
        // acknowledged in advance.
        if (!IsNew(id))
        {
            return false;
        }

        prefs.SetBool(GetKey(id), true);
        if (invokeMetaCallback)
        {
            metaCallbacks.NotifyChanged();
        }

        return true;
    }
}
