/*
 * Checks which id AdvertismentIdentifier reports before and after the first runtime step of an
 * OfflineWorld.
 */
using Orn.Platform;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Protocol.Offline;

public sealed class AdvertismentIdentifierTests : IDisposable
{
    private readonly OfflineWorld world = new();

    [Fact]
    public void TheDeviceIdStandsInOnlyUntilThePlayerIsKnownToRefuseTracking()
    {
        var identifier = new AdvertismentIdentifier();
        var device = Information.androidId;
        Assert.False(string.IsNullOrEmpty(device));
        Assert.Equal(device, identifier.value);

        // One step is enough for value to turn from the device id to empty, while idfv keeps the
        // device id.
        world.Runtime.Step(0.02f);

        Assert.Equal(string.Empty, identifier.value);
        Assert.Equal(string.Empty, identifier.idfa);
        Assert.Equal(device, identifier.idfv);
    }

    public void Dispose() => world.Dispose();
}
