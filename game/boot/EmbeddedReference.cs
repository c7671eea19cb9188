using Platform.Engine;
using Trn.Threading;

namespace Trn.Ost;

/// <summary>The reference data file embedded in the start-up properties: a plain reference file, never unpacked.</summary>
public static class EmbeddedReference
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Waits a second, then hands out the embedded file read, whatever the A/B tests resolved. The file is read on a
    /// worker thread during the wait, so the frames of the wait do not pay for it; a file that does not read fails the
    /// task after the wait all the same.
    /// </summary>
    public static AsyncReferenceFactory Create(TextAsset referenceXml) => async _ =>
    {
        var read = Task.Run(() => Read(referenceXml));
        await EngineTask.Delay(Wait, CancellationToken.None);
        return await read;
    };

    /// <summary>A file that does not read, whatever the reader's own error, fails as damaged data: a fault of the build, not of the network.</summary>
    private static Trn.Reference.IReference Read(TextAsset referenceXml)
    {
        try
        {
            return Trn.Reference.Reference.CreateFromStream(new MemoryStream(referenceXml.bytes, writable: false), shouldCacheReference: true);
        }
        catch (Exception e) when (e is not (OutOfMemoryException or InvalidDataException))
        {
            throw new InvalidDataException($"The embedded reference data \"{referenceXml.name}\" is damaged: {e.Message}", e);
        }
    }
}
