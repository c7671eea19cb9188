/*
 * Stands in for the server protocol through a runtime proxy. Create returns one object under two
 * types: the interface for the code under test and the script on which the test reads the count.
 * Invoke then runs one queued reply per check, in the order given.
 */
using System.Reflection;
using Orn.Portable.Datapackets;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Model;

/// <summary>A protocol that answers only the notification check, with the replies queued by the test (empty once they run out).</summary>
public class ScriptedChecks : DispatchProxy
{
    private Queue<Func<Task<CheckIdNotificationsResponsePayload>>> replies = null!;

    public int Checks { get; private set; }

    public static (IServerProtocol protocol, ScriptedChecks script) Create(params Func<Task<CheckIdNotificationsResponsePayload>>[] replies)
    {
        var protocol = Create<IServerProtocol, ScriptedChecks>();
        var script = (ScriptedChecks)(object)protocol;
        script.replies = new Queue<Func<Task<CheckIdNotificationsResponsePayload>>>(replies);
        return (protocol, script);
    }

    /// <summary>
    /// Each run of the returned function builds a new payload: Reply(2) lists products p0 and p1,
    /// Reply(0) an empty list.
    /// </summary>
    public static Func<Task<CheckIdNotificationsResponsePayload>> Reply(int notifications) => () =>
        Task.FromResult(new CheckIdNotificationsResponsePayload
        {
            idNotifications = Enumerable.Range(0, notifications).Select(i => (IServerNotification)new IapNotification { productId = "p" + i }).ToList(),
        });

    /// <summary>
    /// The failure travels in the returned task and is not thrown by the call, so the caller meets
    /// it on awaiting.
    /// </summary>
    public static Func<Task<CheckIdNotificationsResponsePayload>> Fail() => () => Task.FromException<CheckIdNotificationsResponsePayload>(new IOException("no answer"));

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod!.Name != nameof(IServerProtocol.CheckIdNotifications))
        {
            throw new NotSupportedException(targetMethod.Name);
        }

        // Counted before the reply is made, so a check that fails is counted too.
        Checks++;
        return replies.Count > 0 ? replies.Dequeue()() : Reply(0)();
    }
}
