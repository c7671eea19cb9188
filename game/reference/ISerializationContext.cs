namespace Trn.Reference;

/// <summary>Turns entities and strings into the indexes a written file stores.</summary>
public interface ISerializationContext
{
    /// <summary>The entity's object index; -1 for null.</summary>
    int GetObjectId(EntityRef? obj);

    /// <summary>The string's id; -1 for null.</summary>
    int GetStringId(string? value);
}
