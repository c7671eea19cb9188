using Trn.JSON;
using Trn.Ost.Portable;
using Trn.Ost.Portable.Shared;
using Trn.Reference;

namespace Game.Tests.Rules.State;

public class GameStateJsonTests
{
    private readonly RulesWorld world = new();
    private readonly JSONCodec codec = RulesWorld.Codec();

    [Fact]
    public void ANewStateHasTheSharedJsonForms()
    {
        var json = world.Json();

        Assert.Contains("\"version\":\"\"", json);
        Assert.Contains("\"matchRewards\":{\"dayTime\":0,", json);
        Assert.Contains("\"immortalityStamp\":-62135596800000", json);
        Assert.Contains("\"challenge\":null", json);
        Assert.Contains("\"heroCollection\":{\"0\":{\"level\":1,", json);
        Assert.Contains("\"equipment\":{\"slot.weapon\":\"-1\"}", json);
        Assert.Contains("\"heroDeck\":{\"heroDeck\":[\"0\"]}", json);
        Assert.Contains("\"analyticsState\":{\"@type\":\"AnalyticsState\",\"totalTimeInGame\":0,", json);
        Assert.Equal(2, json.Split("@type").Length);
    }

    [Fact]
    public void AStateReadsBackToTheSameJsonAndTypes()
    {
        world.State.offers!.active![new EntityRefId("offer.a")] = new OfferState
        {
            purchased = 2, active = true, bounds = new TimeBounds { startBound = world.Operations.MinValue(), endBound = RulesWorld.Created },
        };
        var json = world.Json();

        var back = codec.Decode<GameState>(json)!;

        Assert.Equal(json, codec.Encode(back, null));
        Assert.IsType<AnalyticsState>(back.analyticsState);
        Assert.Equal(HeroId.Main, back.heroDeck!.heroDeck![0]);
        Assert.True(back.heroes!.heroCollection![HeroId.Main].equipment!.Values.Single().IsNull());
        Assert.Equal(RulesWorld.Created, back.creationTime);
        Assert.Equal(world.Operations.MinValue().Ticks, back.tutorial!.finishTime.Ticks);
        Assert.True(back.offers!.active![new EntityRefId("offer.a")].active);
    }

    [Fact]
    public void AnUnknownKeyFailsWithTheRecordsFullName()
    {
        var error = Assert.Throws<JSONException>(() => codec.Decode<GameState>("{\"version\":\"\",\"extra\":1}"));

        Assert.Equal("Can't find field/property for serialized key extra for type Trn.Ost.Portable.GameState", error.Message);
    }

    [Fact]
    public void AMissingKeyKeepsTheConstructorValue()
    {
        var back = codec.Decode<GameState>("{\"version\":\"0.0.1\"}")!;

        Assert.Null(back.challenge);
        Assert.Equal(default, back.creationTime);
    }
}
