namespace Trn.Reference;

/// <summary>The trimmed sections of a written file, before they go to the stream.</summary>
public readonly struct SerializedData
{
    public readonly long version;
    public readonly int[] objectTable;
    public readonly byte[] data;
    public readonly int[] stringTable;
    public readonly byte[] stringData;

    public SerializedData(long version, int[] objectTable, byte[] data, int[] stringTable, byte[] stringData)
    {
        this.version = version;
        this.objectTable = objectTable;
        this.data = data;
        this.stringTable = stringTable;
        this.stringData = stringData;
    }
}
