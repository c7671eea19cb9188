/*
 * Turns notification texts into typed objects and publishes them on static streams, one per
 * observed type. ObserveNotifications registers a type with this subject; OnNextMessage decodes
 * the text and lets the parser build a notification, whose Accept calls Route with the concrete
 * class. Route publishes only on the types this subject has observed, but anyone subscribed to
 * such a stream hears it, whichever subject they got it from. Static tables hold references to the
 * subject, and Dispose removes them.
 */
using System.Reactive.Subjects;
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>
/// Parses notification texts and routes each notification to every observed type it is an instance of, in the order
/// the types were first observed. The stream of a type is shared by every subject of the process.
/// </summary>
public sealed class MoxNotificationSubject : IMoxNotificationSubject, IDisposable
{
    private readonly IJSON _json;
    /// <summary>
    /// Only ever appended to: Route keeps an index into this list, so removing or reordering
    /// entries would make it skip or repeat types.
    /// </summary>
    private readonly List<SubjectEntry> _subjectEntries = [];
    private readonly Dictionary<Type, Func<object, MessageNotificationBase>> _reflectionCache = [];
    private readonly List<Action> _cleanups = [];
    private bool _disposed;

    public MoxNotificationSubject(IJSON json)
    {
        _json = json;
    }

    public IObservable<T> ObserveNotifications<T>()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var shared = SubjectEntryDictionary<T>.Entry;
        // True only for this subject's first call with this T, so the type enters the list once
        // and one notification is not published twice.
        if (SubjectEntryDictionary<T>.TryJoin(this))
        {
            _cleanups.Add(() => SubjectEntryDictionary<T>.Leave(this));
            _subjectEntries.Add(shared);
        }

        return shared.Stream;
    }

    public void OnNextMessage(string message)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var decoded = _json.Decode(message);
        if (decoded is not Dictionary<object, object?> fields)
        {
            var typeName = decoded is null ? "null" : decoded.GetType().FullName;
            throw new NotSupportedException("The notification is of unknown type \"" + typeName + "\": " + message);
        }

        NotificationParser.Parse(fields, message, ReadPayload).Accept(this);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // The streams are not completed here, as other subjects may still publish on them.
        foreach (var cleanup in _cleanups)
        {
            cleanup();
        }
    }

    /// <summary>
    /// Passed to the parser as a callback. The payload is text within the text: it is unescaped and
    /// decoded separately, and its runtime class picks the notification class.
    /// </summary>
    private MessageNotificationBase ReadPayload(string escaped)
    {
        var payload = _json.Decode(NotificationParser.Unescape(escaped))
            ?? throw new ArgumentNullException("payload", "Notification payload is deserialized into null object");
        var type = payload.GetType();
        if (!_reflectionCache.TryGetValue(type, out var factory))
        {
            factory = MessageFactory(type);
            _reflectionCache[type] = factory;
        }

        return factory(payload);
    }

    /// <summary>
    /// Reflection is needed because the payload class is known only at run time: a payload of class
    /// P gives a MessageNotification of P. The closed type is worked out once and kept by the
    /// returned delegate; each creation still goes through Activator.
    /// </summary>
    private static Func<object, MessageNotificationBase> MessageFactory(Type payloadType)
    {
        var notificationType = typeof(MessageNotification<>).MakeGenericType(payloadType);
        return payload => (MessageNotificationBase)Activator.CreateInstance(notificationType, payload)!;
    }

    /// <summary>
    /// N is the concrete class, since each Accept passes its own this. Those classes are sealed, so
    /// whether one instance fits an observed type holds for all instances of N and can be
    /// remembered.
    /// </summary>
    private void Route<N>(N notification)
        where N : NotificationBase
    {
        var entry = RoutingTable<N>.Get(this, out var added);
        if (added)
        {
            _cleanups.Add(() => RoutingTable<N>.Remove(this));
        }

        // Tests only the types observed since the last notification of class N. With two types
        // tested and a third observed later, the index goes from 2 to 3 and only the third is
        // checked.
        for (; entry.handledSubjectEntries < _subjectEntries.Count; entry.handledSubjectEntries++)
        {
            var candidate = _subjectEntries[entry.handledSubjectEntries];
            if (candidate.CanPropagate(notification))
            {
                entry.compatibleSubjectEntries.Add(candidate);
            }
        }

        // Walks a copy, because an observer may observe another type and feed in a further message
        // of class N, which would add to the list during the walk.
        foreach (var compatible in entry.compatibleSubjectEntries.ToList())
        {
            compatible.Propagate(notification);
        }
    }

    /// <summary>A notification as the parser fills it in.</summary>
    public abstract class NotificationBase : INotification
    {
        public string? channel { get; set; }

        public string? notificationId { get; set; }

        public long notificationTime { get; set; }

        public abstract void Accept(MoxNotificationSubject visitor);
    }

    public sealed class SubscribeNotification : NotificationBase, ISubscribeNotification
    {
        public override void Accept(MoxNotificationSubject visitor) => visitor.Route(this);
    }

    public sealed class UnsubscribeNotification : NotificationBase, IUnsubscribeNotification
    {
        public override void Accept(MoxNotificationSubject visitor) => visitor.Route(this);
    }

    public abstract class MessageNotificationBase : NotificationBase
    {
        public string? clientId { get; set; }

        public string? messageType { get; set; }
    }

    public sealed class MessageNotification<TPayload> : MessageNotificationBase, IMessageNotification<TPayload>
    {
        private readonly TPayload _payload;

        public MessageNotification(TPayload payload)
        {
            _payload = payload;
        }

        public TPayload payload => _payload;

        public override void Accept(MoxNotificationSubject visitor) => visitor.Route(this);
    }

    /// <summary>The shared stream of one observed type.</summary>
    private abstract class SubjectEntry
    {
        public abstract bool CanPropagate(object notification);

        public abstract void Propagate(object notification);
    }

    private sealed class SubjectEntry<T> : SubjectEntry
    {
        private readonly Subject<T> _subject = new();

        public IObservable<T> Stream => _subject;

        /// <summary>
        /// Covariance holds for reference types only, so a payload decoded to a value type, such as
        /// a boxed long, does not fit IMessageNotification of object.
        /// </summary>
        public override bool CanPropagate(object notification) => notification is T;

        public override void Propagate(object notification) => _subject.OnNext((T)notification);
    }

    /// <summary>The process-wide stream of T and the subjects that observe it.</summary>
    private static class SubjectEntryDictionary<T>
    {
        private static readonly HashSet<MoxNotificationSubject> Users = [];

        public static SubjectEntry<T> Entry { get; } = new();

        public static bool TryJoin(MoxNotificationSubject subject)
        {
            lock (Users)
            {
                return Users.Add(subject);
            }
        }

        public static void Leave(MoxNotificationSubject subject)
        {
            lock (Users)
            {
                Users.Remove(subject);
            }
        }
    }

    private sealed class RoutingTableEntry
    {
        public List<SubjectEntry> compatibleSubjectEntries { get; } = [];

        public int handledSubjectEntries { get; set; }
    }

    /// <summary>Per concrete notification class: which of a subject's observed types accept it.</summary>
    private static class RoutingTable<N>
    {
        private static readonly Dictionary<MoxNotificationSubject, RoutingTableEntry> Entries = [];

        /// <summary>
        /// The added flag lets Route register the removal once per subject and class.
        /// </summary>
        public static RoutingTableEntry Get(MoxNotificationSubject subject, out bool added)
        {
            lock (Entries)
            {
                added = !Entries.TryGetValue(subject, out var entry);
                if (added)
                {
                    entry = new RoutingTableEntry();
                    Entries[subject] = entry;
                }

                return entry!;
            }
        }

        public static void Remove(MoxNotificationSubject subject)
        {
            lock (Entries)
            {
                Entries.Remove(subject);
            }
        }
    }
}
