namespace Trn.Reference;

/// <summary>Turns the indexes a file stores back into entities and strings.</summary>
public interface IDeserializationContext
{
    /// <summary>The entity of the object index; null for -1.</summary>
    T? GetObjectById<T>(int id) where T : EntityRef;

    /// <summary>The string of the id; null for -1.</summary>
    string? GetStringById(int id);
}
