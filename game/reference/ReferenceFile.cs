namespace Trn.Reference;

/// <summary>Loading a store from a reference data file and saving it back.</summary>
public static class ReferenceFile
{
    /// <summary>Reads one file into a new store identified by the file's MD5 digest, optionally running every entity's hook.</summary>
    public static Reference CreateFromStream(Stream stream, bool shouldCacheReference)
    {
        // Nearly everything a load allocates survives it: collecting during the load only copies and marks live data.
        using var quiet = LoadingGcRegion.Enter(stream.CanSeek ? stream.Length - stream.Position : 0);
        var loaded = ReferenceDeserializer.Load(stream);
        var reference = loaded.sorted == null ? new Reference(loaded.map, loaded.id) : new Reference(loaded.map, loaded.id, loaded.sorted);
        if (shouldCacheReference)
        {
            reference.CacheReference();
        }
        return reference;
    }

    /// <summary>Writes the store's entities, in load order, as a reference data file.</summary>
    public static void Serialize(this Reference reference, Stream stream) =>
        ReferenceSerializer.Serialize(reference.GetEntities(), stream, 10000, 1048576);

    /// <summary>Merging a second file into a loaded store is not supported; it fails before the store changes.</summary>
    public static void Append(this Reference reference, Stream stream, bool recacheReference, bool preferExisting) =>
        throw new NotImplementedException("Appending reference data to a loaded store is not supported");
}
