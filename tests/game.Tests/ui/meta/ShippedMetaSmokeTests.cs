/*
 * Starts a model over the shipped design data and checks the starting balance of 200 and the
 * nickname "Player".
 */
using Game.Tests.Meta.Model;

namespace Game.Tests.Ui.Meta;

public sealed class ShippedMetaSmokeTests
{
    [Fact]
    public async Task Starts()
    {
        using var world = await MetaWorld.Start(reference: ShippedDesign.Load);
        Assert.Equal(200, world.Model.currencies.GetQuantity(world.Model.configRef.currencySc!));
        Assert.Equal("Player", world.Model.player.nickname);
    }
}
