/*
 * Pins the JSON and text forms of the meta protocol's command and response records. Records go
 * through the codec from RulesWorld, and Keys reduces the JSON to sorted member names, so the
 * tests fix which members are written but not their order.
 */
using Game.Tests.Rules;
using Orn.Portable.Datapackets;
using Trn.Reference;

namespace Game.Tests.Meta.Protocol;

public class CommandRecordTests
{
    private readonly Trn.JSON.JSONCodec codec = RulesWorld.Codec();

    [Fact]
    public void ACommandRecordCarriesTheBaseStampsAndItsOwnFieldsOnly()
    {
        var json = codec.Encode(new ChangeNicknameParameters { version = "7", utcTime = 12, name = "Bob" }, null);

        Assert.Equal(["name", "utcTime", "version"], Keys(json));
        Assert.Contains("\"utcTime\":12", json);
        // The version was never set here but is still written, and this record has no utcTime.
        Assert.Equal(["locale", "partner", "version"], Keys(codec.Encode(new StartSessionParameters { locale = "en", partner = "p" }, null)));
        // An empty dictionary is written as a member rather than left out.
        Assert.Equal(["items", "utcTime", "version"], Keys(codec.Encode(new ExchangeParameters { items = new Dictionary<EntityRefId, long>() }, null)));
    }

    [Fact]
    public void NotificationsTravelWithTheirTypeAndRepliesReadBack()
    {
        var reply = new CheckIdNotificationsResponsePayload { idNotifications = [new IapNotification { productId = "p", transactionId = "t" }] };

        var back = codec.Decode<CheckIdNotificationsResponsePayload>(codec.Encode(reply, null))!;

        // The notification comes back as its concrete type, so the encoded list has to carry that
        // type.
        var notification = Assert.IsType<IapNotification>(Assert.Single(back.idNotifications!));
        Assert.Equal(("p", "t"), (notification.productId, notification.transactionId));
        // Zero is read as the Unix epoch; comparing ticks leaves the DateTimeKind out of the
        // check.
        Assert.Equal(new DateTime(1970, 1, 1).Ticks, codec.Decode<StartSessionResponsePayload>("{\"serverTime\":0}")!.serverTime.Ticks);
        // The range strips the outer braces, so result must be the only member, and the enum is
        // written by its name.
        Assert.Equal("\"result\":\"TooShort\"", codec.Encode(new ChangePlayerNamePayload { result = Trn.Ost.Portable.NicknameChangeError.TooShort }, null)[1..^1]);
    }

    [Fact]
    public void TextFormsShowTheStampsForLogs()
    {
        Assert.Equal("version=7 utcTime=12", new FinishMetaTutorialStepParameters { version = "7", utcTime = 12 }.ToString());
        // An unset version prints as nothing, and no space separates the base text from the
        // record's own fields.
        Assert.Equal("version=locale=en", new StartSessionParameters { locale = "en" }.ToString());
        Assert.Equal(
            "moxBuildTag=m; pyxBuildTag=; serverTime=01/01/1970 00:00:00name= eu; pingHost=h",
            new StartSessionResponsePayload(null, new DateTime(1970, 1, 1), "m", [new() { name = "eu", pingHost = "h" }]).ToString());
    }

    private static IEnumerable<string> Keys(string json) =>
        System.Text.Json.JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal);
}
