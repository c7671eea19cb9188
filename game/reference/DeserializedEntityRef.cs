namespace Trn.Reference;

/// <summary>One object of a file being read: its type id, its instance and whether the second phase fills it.</summary>
public struct DeserializedEntityRef
{
    public int typeId;
    public bool toDeserialize;
    public EntityRef entityRef;
}
