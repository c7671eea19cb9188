using Platform.Engine;
using Trn.Threading;

namespace Trn.Ost;

/// <summary>The reference data file embedded in the start-up properties: a plain reference file, never unpacked.</summary>
public static class EmbeddedReference
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(1);

    /// <summary>Waits a second, then reads the embedded file, whatever the A/B tests resolved.</summary>
    public static AsyncReferenceFactory Create(TextAsset referenceXml) => async _ =>
    {
        await EngineTask.Delay(Wait, CancellationToken.None);
        return Trn.Reference.Reference.CreateFromStream(new MemoryStream(referenceXml.bytes, writable: false), shouldCacheReference: true);
    };
}
