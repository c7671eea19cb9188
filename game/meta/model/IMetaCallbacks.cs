using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>How sub-models tell the meta model that the state changed.</summary>
public interface IMetaCallbacks
{
    void NotifyChanged();
}
