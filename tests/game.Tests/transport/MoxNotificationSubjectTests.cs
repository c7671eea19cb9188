using Trn.NewTransport;
using Trn.Ost;

namespace Game.Tests.Transport;

/// <summary>The streams of each notification type are shared by the process, so these run apart from the notifier tests.</summary>
[Collection(NotificationStreams.Name)]
public sealed class MoxNotificationSubjectTests : IDisposable
{
    private readonly MoxNotificationSubject _subject = new(TestJson.Codec());
    private readonly List<IDisposable> _subscriptions = [];

    public void Dispose()
    {
        _subscriptions.ForEach(s => s.Dispose());
        _subject.Dispose();
    }

    /// <summary>A message notification whose payload is <paramref name="payloadJson"/>, escaped once more as the server does.</summary>
    public static string Message(string payloadJson, string extra = "") =>
        "{\"notificationType\":\"message\",\"messagePayload\":" + Quote(Escape(payloadJson)) + extra + "}";

    [Theory]
    [InlineData("{}", "notificationType", typeof(KeyNotFoundException))]
    [InlineData("{\"notificationType\":\"ping\"}", "notificationType", typeof(NotSupportedException))]
    [InlineData("{\"notificationType\":7}", "notificationType", typeof(InvalidCastException))]
    [InlineData("{\"notificationType\":\"message\"}", "messagePayload", typeof(MissingFieldException))]
    [InlineData("{\"notificationType\":\"message\",\"messagePayload\":null}", "messagePayload", typeof(MissingFieldException))]
    [InlineData("{\"notificationType\":\"message\",\"messagePayload\":{\"a\":1}}", "messagePayload", typeof(InvalidCastException))]
    [InlineData("{\"notificationType\":\"message\",\"messagePayload\":\"1\\\\\"}", "messagePayload", typeof(InvalidDataException))]
    [InlineData("{\"notificationType\":\"message\",\"messagePayload\":\"\\\\u0041\"}", "messagePayload", typeof(InvalidDataException))]
    [InlineData("{\"notificationType\":\"message\",\"messagePayload\":\"\\\\/\"}", "messagePayload", typeof(InvalidDataException))]
    [InlineData("{\"notificationType\":\"message\",\"messagePayload\":\"null\"}", "messagePayload", typeof(ArgumentNullException))]
    [InlineData("{\"notificationType\":\"message\",\"messagePayload\":\"1\",\"clientId\":2}", "clientId", typeof(InvalidCastException))]
    [InlineData("{\"notificationType\":\"subscribe\",\"channel\":5}", "channel", typeof(InvalidCastException))]
    [InlineData("{\"notificationType\":\"subscribe\",\"notificationTime\":1.5}", "notificationTime", typeof(InvalidCastException))]
    [InlineData("{\"notificationType\":\"subscribe\",\"notificationTime\":null}", "notificationTime", typeof(NullReferenceException))]
    public void AMalformedNotificationNamesTheFieldInQuestion(string text, string field, Type inner)
    {
        var error = Assert.Throws<FormatException>(() => _subject.OnNextMessage(text));

        Assert.Equal("The format of the notification is incorrect (field \"" + field + "\" is in question). Original notification: " + text, error.Message);
        Assert.IsType(inner, error.InnerException);
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("\"subscribe\"")]
    [InlineData("null")]
    public void AMessageThatIsNoObjectIsOfUnknownType(string text)
    {
        var error = Assert.Throws<NotSupportedException>(() => _subject.OnNextMessage(text));

        Assert.StartsWith("The notification is of unknown type \"", error.Message);
        Assert.EndsWith("\": " + text, error.Message);
    }

    [Fact]
    public void DamagedJsonIsTheCodecsError() =>
        Assert.Throws<Trn.JSON.JSONException>(() => _subject.OnNextMessage("{\"notificationType\":\"subscribe\",\"notificationType\":\"message\"}"));

    [Fact]
    public void ReadsTheOptionalFieldsWithTheirDefaults()
    {
        var received = Observe<ISubscribeNotification>();

        _subject.OnNextMessage("{\"notificationType\":\"subscribe\"}");
        _subject.OnNextMessage("{\"notificationType\":\"subscribe\",\"channel\":\"c\",\"notificationId\":\"n\",\"notificationTime\":8589934593,\"other\":1}");

        Assert.Equal((null, null, 0L), (received[0].channel, received[0].notificationId, received[0].notificationTime));
        Assert.Equal(("c", "n", 8589934593L), (received[1].channel, received[1].notificationId, received[1].notificationTime));
    }

    [Fact]
    public void AMessageCarriesItsUnescapedPayloadToEveryTypeItIs()
    {
        var dictionaries = Observe<IMessageNotification<IDictionary<object, object?>>>();
        var objects = Observe<IMessageNotification<object>>();
        var strings = Observe<IMessageNotification<string>>();

        _subject.OnNextMessage(Message("{\"text\":\"a\\\"b\\\\c\\nd\"}", ",\"clientId\":\"client\",\"messageType\":\"gift\""));

        var message = Assert.Single(dictionaries);
        Assert.Equal("a\"b\\c\nd", message.payload["text"]);
        Assert.Equal(("client", "gift"), (message.clientId, message.messageType));
        Assert.Same(message, Assert.Single(objects));
        Assert.Empty(strings);
    }

    [Fact]
    public void DeliversInTheOrderTypesWereFirstObservedAndReachesTypesObservedLater()
    {
        var order = new List<string>();
        _subscriptions.Add(_subject.ObserveNotifications<INotification>().Subscribe(n => order.Add("any:" + n.notificationId)));
        _subscriptions.Add(_subject.ObserveNotifications<ISubscribeNotification>().Subscribe(n => order.Add("subscribe:" + n.notificationId)));

        _subject.OnNextMessage("{\"notificationType\":\"subscribe\",\"notificationId\":\"1\"}");
        _subscriptions.Add(_subject.ObserveNotifications<SubscribeOnly>().Subscribe(_ => order.Add("never")));
        _subscriptions.Add(_subject.ObserveNotifications<MoxNotificationSubject.SubscribeNotification>().Subscribe(n => order.Add("class:" + n.notificationId)));
        _subject.OnNextMessage("{\"notificationType\":\"subscribe\",\"notificationId\":\"2\"}");
        _subject.OnNextMessage("{\"notificationType\":\"unsubscribe\",\"notificationId\":\"3\"}");

        Assert.Equal(["any:1", "subscribe:1", "any:2", "subscribe:2", "class:2", "any:3"], order);
    }

    [Fact]
    public void StreamsAreSharedAndOutliveTheSubjectThatOpenedThem()
    {
        var stream = _subject.ObserveNotifications<IUnsubscribeNotification>();
        Assert.Same(stream, _subject.ObserveNotifications<IUnsubscribeNotification>());
        var received = new List<IUnsubscribeNotification>();
        _subscriptions.Add(stream.Subscribe(received.Add));

        _subject.Dispose();
        using var next = new MoxNotificationSubject(TestJson.Codec());
        next.ObserveNotifications<IUnsubscribeNotification>();
        next.OnNextMessage("{\"notificationType\":\"unsubscribe\",\"channel\":\"later\"}");

        Assert.Equal("later", Assert.Single(received).channel);
        Assert.Equal(typeof(MoxNotificationSubject).FullName, Assert.Throws<ObjectDisposedException>(() => _subject.OnNextMessage("{}")).ObjectName);
        Assert.Throws<ObjectDisposedException>(() => _subject.ObserveNotifications<INotification>());
    }

    [Fact]
    public void TheMockNeverSignalsAndGivesANewStreamEachTime()
    {
        var mock = new MoxNotifierMock();
        var signals = 0;
        mock.subscribeNotifications.Subscribe(_ => signals++, _ => signals++, () => signals++);
        mock.ObserveMessageNotifications<string>().Subscribe(_ => signals++, _ => signals++, () => signals++);

        mock.Reconnect();
        mock.Disconnect();
        _subject.ObserveNotifications<ISubscribeNotification>();
        _subject.OnNextMessage("{\"notificationType\":\"subscribe\"}");

        Assert.Equal(0, signals);
        Assert.False(mock.connected.Value);
        Assert.NotSame(mock.ObserveMessageNotifications<string>(), mock.ObserveMessageNotifications<string>());
    }

    /// <summary>A type no notification is.</summary>
    public interface SubscribeOnly : ISubscribeNotification, IUnsubscribeNotification
    {
    }

    private List<T> Observe<T>()
    {
        var received = new List<T>();
        _subscriptions.Add(_subject.ObserveNotifications<T>().Subscribe(received.Add));
        return received;
    }

    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\"", "\\\"");

    private static string Quote(string text) => "\"" + Escape(text) + "\"";
}
