namespace Trn.Reference;

/// <summary>Resolves entity ids given as text.</summary>
public interface IStringDeserializationContext
{
    T? GetEntity<T>(EntityRefId id) where T : EntityRef;
}
