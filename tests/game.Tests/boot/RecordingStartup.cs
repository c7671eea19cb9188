/*
 * Lets a boot test read, from one list, in which order the boot reached its services. Most calls
 * append a label to Calls, and those returning a task do so through Record. The age gate and
 * consent tasks complete only when the test sets a result, so a test can hold the boot at either
 * point. Some members have empty bodies and leave no trace, so a missing label proves nothing
 * about them.
 */
using System.Reactive;
using System.Reactive.Linq;
using Platform.Reactive;
using PSK;
using Trn.Crashlytics;
using Trn.Facebook;
using Trn.Kap.Meta;
using Trn.PSK;

namespace Game.Tests.Boot;

/// <summary>The boot's consents, services and meta loading as one recording double: the two consents wait until answered.</summary>
public sealed class RecordingStartup : IPsk, IGdpr, IZorvaSupport, ICrashlytics, IFacebook, IMetaFactoryAsync
{
    /// <summary>
    /// Entries stand in call order across all the interfaces, and tests match the label texts, so
    /// rewording a label changes what they find.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The option keeps the waiting boot code from running inside the test's own SetResult call.
    /// </summary>
    public TaskCompletionSource<bool> AgeGate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public TaskCompletionSource<bool> Consent { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Thrown by the consent check when set.</summary>
    public Exception? ConsentFailure { get; set; }

    public string appId => "1";

    public long timeStamp => 0;

    public string secret => "";

    public string? userId => null;

    public IReadOnlyReactiveProperty<bool> newTickets { get; } = new ReactiveProperty<bool>(false);

    /// <summary>
    /// Never emits and never completes, unlike Show, whose sequence completes at once without a
    /// value.
    /// </summary>
    public IObservable<string> ticketsError => Observable.Never<string>();

    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public string? AppId => null;

    public Task<bool> ShowCoppa() => Record("age gate", AgeGate.Task);

    /// <summary>
    /// A set failure is thrown directly, not through a faulted task, and before Record runs, so
    /// Calls then holds no "consent" entry.
    /// </summary>
    public Task<bool> Check() => ConsentFailure is { } failure ? throw failure : Record("consent", Consent.Task);

    /// <summary>
    /// Three interfaces declare an Init; explicit implementations keep them apart, so each leaves
    /// its own label.
    /// </summary>
    void IPsk.Init() => Calls.Add("psk init");

    void IZorvaSupport.Init() => Calls.Add("support init");

    public void Initialize() => Calls.Add("crash init");

    public void SetKeyValue(string key, string value) => Calls.Add($"crash {key}={value}");

    void IFacebook.Init() => Calls.Add("social init");

    /// <summary>
    /// Already completed, so the boot goes on past the meta loading without being released by the
    /// test.
    /// </summary>
    public Task<IDisposable> LoadMeta(IObserver<string> progress) => Record("load meta", Task.FromResult<IDisposable>(System.Reactive.Disposables.Disposable.Empty));

    public void CheckIDFA() => Calls.Add("idfa");

    public void Login(string playerId, string? abTestVariant) => Calls.Add("login");

    public IObservable<Unit> Show() => Observable.Empty<Unit>();

    public void AddExtraParam(string json) => Calls.Add("extra " + json);

    public void SetUserIdentifier(string identifier) => Calls.Add("crash user " + identifier);

    public void Log(string message)
    {
    }

    /// <summary>
    /// Records the type name only, for example "crash exception InvalidOperationException"; a null
    /// exception leaves the part after the blank empty.
    /// </summary>
    public void LogException(Exception? ex) => Calls.Add("crash exception " + ex?.GetType().Name);

    /// <summary>
    /// Records nothing, while the overload with a player id adds "login".
    /// </summary>
    public void Login()
    {
    }

    public void Logout()
    {
    }

    public void LogAppEvent(string eventName, float? valueToSum = null, Dictionary<string, object>? parameters = null) => Calls.Add("social " + eventName);

    public void LogPurchase(float logPurchase, string currency, Dictionary<string, object>? parameters = null)
    {
    }

    public void LogCreditSpends(float amount, string currencyID, string serviceID)
    {
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// The label is added when the call is made, not when its task finishes: "age gate" in the list
    /// means asked, not answered.
    /// </summary>
    private Task<T> Record<T>(string call, Task<T> result)
    {
        Calls.Add(call);
        return result;
    }
}
