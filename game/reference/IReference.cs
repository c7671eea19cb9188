namespace Trn.Reference;

/// <summary>Read access to one loaded set of design entities.</summary>
public interface IReference
{
    /// <summary>Identifier of the loaded data set.</summary>
    string id { get; }

    /// <summary>Every entity that is a T, in ordinal id order; the list is shared and must not be changed.</summary>
    IReadOnlyList<T> GetAll<T>() where T : class;

    /// <summary>The entity with the id; fails when there is none or it is not a T.</summary>
    T Get<T>(EntityRefId id) where T : class;

    /// <summary>The entity with the id, or null when there is none or it is not a T.</summary>
    T? Find<T>(EntityRefId id) where T : class;

    /// <summary>Number of entities.</summary>
    int Count();
}
