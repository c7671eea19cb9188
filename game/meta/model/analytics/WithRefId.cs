using Trn.Reference;

namespace Trn.Kap.Meta.Model.Analytics;

/// <summary>A value with the design id it belongs to.</summary>
public sealed class WithRefId<T>(EntityRefId id, T value)
{
    public EntityRefId id = id;
    public T value = value;
}
