/*
 * Covers the in-game cheats panel and the list of received server notifications. Panel tests feed
 * touches and keys into the runtime's input and step frames, since the panel reacts to input while
 * a frame runs; its browser works on the tree owned by the scopes. The notification test pushes
 * objects through a subject, which a proxy presents as the server protocol.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Subjects;
using System.Reflection;
using Orn.Portable.Datapackets;
using Platform.Engine;
using Trn.Cheats.Mvvm;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Cheats;

public sealed class MetaCheatsTests : IDisposable
{
    private readonly CheatFixture _fixture = new();
    private readonly CheatScopes _scopes;

    public MetaCheatsTests()
    {
        _scopes = new CheatScopes(_fixture.Items);
    }

    private InputState Input => _fixture.Runtime.Input;

    private void Fingers(params int[] ids)
    {
        foreach (var id in ids)
        {
            // Each id gets its own spot, finger 2 at x 200 for example. The touch stays down until
            // it is released, so held fingers need no repeated calls.
            Input.SetTouch(id, new Vector2(100 * id, 100));
        }
    }

    [Fact]
    public void Three_fingers_held_toggle_the_panel_once_and_again_when_one_comes_back_and_the_key_adds_nothing_meanwhile()
    {
        using var panel = new CheatsViewModel(_scopes.Tree, _scopes.Mvvm.treeViewModelFactory);
        var seen = new List<bool>();
        // The current value arrives on subscription, which accounts for the leading false in the
        // expected list.
        using var subscription = panel.visible.Subscribe(seen.Add);

        // The first frame with three fingers shows the panel; the second must not hide it again,
        // because only the change to three counts. The key pressed during the hold adds no toggle
        // either.
        Fingers(1, 2, 3);
        _fixture.Runtime.Step(0.1f);
        _fixture.Runtime.Step(0.1f);
        Input.SetKey(KeyCode.BackQuote, true);
        _fixture.Runtime.Step(0.1f);
        Input.SetKey(KeyCode.BackQuote, false);
        // Dropping to two fingers arms the gesture again without toggling. When the third returns,
        // the panel hides once, giving false, true, false.
        Input.ReleaseTouch(3);
        _fixture.Runtime.Step(0.1f);
        _fixture.Runtime.Step(0.1f);
        Fingers(3);
        _fixture.Runtime.Step(0.1f);
        _fixture.Runtime.Step(0.1f);

        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void Hiding_disposes_the_browser_and_showing_builds_a_new_one_over_the_same_tree()
    {
        _fixture.Items.Send(CheatFixture.Command("Kill", "Battle"));
        using var panel = new CheatsViewModel(_scopes.Tree, _scopes.Mvvm.treeViewModelFactory);
        // No browser exists until the panel is first shown.
        Assert.Null(panel.tree.Value);

        panel.toggle.Execute();
        var first = (CheatTreeViewModel)panel.tree.Value!;
        // Enters "Battle". The selection lives in the tree and not in the browser, so it must
        // outlast the browser disposed by the next toggle.
        first.listNodes[0].navigate.Execute();
        panel.toggle.Execute();
        // The panel is shown by key this time, which must build a browser just as the command
        // does.
        Input.SetKey(KeyCode.BackQuote, true);
        _fixture.Runtime.Step(0.1f);

        Assert.True(first.IsDisposed);
        var second = panel.tree.Value!;
        Assert.NotSame(first, second);
        // Going back is possible at once, because the new browser starts at the node the old one
        // had selected.
        Assert.True(second.navigateBack.CanExecute.Value);
    }

    [Fact]
    public void Received_notifications_become_rows_with_the_utc_time_to_the_second_and_the_full_class_name()
    {
        var notifications = new Subject<IServerNotification>();
        using var container = new CheatNotificationContainer(NotifyingProtocol.Over(notifications));
        using var list = new ServerNotificationCheatsViewModel(container);
        // Rows drop the fraction of a second, so one second is taken off. A notification at
        // 12:00:05.9 reads 12:00:05, which would otherwise lie before a start at 12:00:05.8.
        var before = DateTime.UtcNow.AddSeconds(-1);

        notifications.OnNext(new TestNotification());
        notifications.OnNext(new TestNotification());

        Assert.Equal(2, list.commands.Count);
        var row = list.commands[1];
        Assert.Equal(typeof(TestNotification).FullName, row.requestId);
        // ParseExact fails on any other layout, so this line also checks the format. The range
        // then shows that the time is UTC.
        var time = DateTime.ParseExact(row.requestTime, "yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        Assert.InRange(time, before, DateTime.UtcNow);
    }

    public void Dispose()
    {
        _scopes.Dispose();
        _fixture.Dispose();
    }

    private sealed class TestNotification : IServerNotification;

    /// <summary>A protocol that only answers its notification stream.</summary>
    public class NotifyingProtocol : DispatchProxy
    {
        private object? _notifications;

        public static IServerProtocol Over(IObservable<IServerNotification> notifications)
        {
            // Create returns an object that implements the interface and also derives from this
            // class. It takes no constructor arguments, so the stream is set afterwards through a
            // cast.
            var proxy = Create<IServerProtocol, NotifyingProtocol>();
            ((NotifyingProtocol)(object)proxy)._notifications = notifications;
            return proxy;
        }

        /// <summary>
        /// Only the notification stream is answered. Other members throw with their name, so a new
        /// dependency on the protocol shows up as a failed test and not as a silent null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == nameof(IServerProtocol.ObserveServerNotification)
                ? _notifications
                : throw new NotSupportedException(targetMethod?.Name);
    }
}
