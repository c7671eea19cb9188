using Platform.Engine;
using Trn.Analytics;
using Trn.Crashlytics;
using Trn.Diagnostics;
using Trn.Ost.UI.Root;

namespace Trn.Ost;

/// <summary>
/// Shows one error at a time, logs it to the client log, crash reporting and analytics, and turns the engine log's
/// exceptions into error dialogs unless the ignore pattern is found in their stack trace. An engine-log exception of a
/// local kind (a file that could not be written, say) gets the dialog of its kind rather than the general one.
/// </summary>
public sealed class RootExceptionProcessor : WithCompositeDisposable, IRootExceptionProcessor, IRootEngineUnhandledExceptionHook
{
    public const string NoStackTrace = "no stack trace";
    public const string ExceptionFile = "exception.txt";
    public const string LoggerName = "RootExceptionProcessor";

    private readonly IRootViewModel rootViewModel;
    private readonly DoSoftRestart doSoftRestart;
    private readonly ICrashlytics crashlytics;
    private readonly ISharedAnalytics analytics;
    private readonly IRootDialogFactory dialogs;
    private readonly EngineApplication application;
    private string? regexpIgnoreExceptions;
    private Action<string, string>? hook;
    private bool alreadyShowingError;

    public RootExceptionProcessor(IRootViewModel rootViewModel, DoSoftRestart doSoftRestart, ICrashlytics crashlytics, ISharedAnalytics analytics, IRootDialogFactory dialogs)
    {
        this.rootViewModel = rootViewModel;
        this.crashlytics = crashlytics;
        this.analytics = analytics;
        this.dialogs = dialogs;
        this.doSoftRestart = () =>
        {
            alreadyShowingError = false;
            doSoftRestart();
        };
        rootViewModel.changed.Subscribe(_ => alreadyShowingError = rootViewModel.IsAnyExceptionExists()).AddTo(this);
        application = Runtime.Current.Application;
        application.LogMessageReceived += OnLogMessageReceived;
        Add(System.Reactive.Disposables.Disposable.Create(() => application.LogMessageReceived -= OnLogMessageReceived));
    }

    public void ProcessException(Exception exception, bool showWindow)
    {
        if (alreadyShowingError)
        {
            return;
        }

        alreadyShowingError = true;
        LogToClientLog(exception);
        LogException(exception);
        if (!showWindow)
        {
            doSoftRestart();
            return;
        }

        try
        {
            rootViewModel.SetExceptions(dialogs.CreateFatalError(exception, doSoftRestart));
        }
        catch (Exception second)
        {
            LogToClientLog(second);
            LogException(second);
        }
    }

    public void SetIgnoreExceptionsPattern(string? pattern) => regexpIgnoreExceptions = pattern;

    public void SetUnhandledExceptionsHook(Action<string, string>? hook) => this.hook = hook;

    private void OnLogMessageReceived(string condition, string stackTrace, LogType type)
    {
        // The pattern is matched as literal text: its characters have no special meaning.
        var ignored = !string.IsNullOrEmpty(regexpIgnoreExceptions) && stackTrace.Contains(regexpIgnoreExceptions, StringComparison.Ordinal);
        if (type != LogType.Exception || ignored)
        {
            return;
        }

        if (hook is not null)
        {
            hook(condition, stackTrace);
            return;
        }

        DefaultUnhandledExceptionHandler(condition, stackTrace, application.reportedException);
    }

    // The engine log has already written the text; a local failure's dialog says what went wrong.
    private void DefaultUnhandledExceptionHandler(string condition, string stackTrace, Exception? reported)
    {
        if (alreadyShowingError)
        {
            return;
        }

        var text = condition + "\n" + (string.IsNullOrEmpty(stackTrace) ? NoStackTrace : stackTrace);
        if (SkipConstants.isEnabledExceptionStore)
        {
            SkipConstants.WriteText(ExceptionFile, text);
        }

        rootViewModel.SetExceptions(reported is not null && LocalFailure.Is(reported)
            ? dialogs.CreateFatalError(reported, doSoftRestart)
            : dialogs.CreateFatalError(text, doSoftRestart));
    }

    /// <summary>The failure with its cause chain; a file's path is in the file fault's message.</summary>
    private static void LogToClientLog(Exception exception) =>
        Logging.Log(LoggerName, LogLevel.Error, "An error reached the error screen: " + exception, null, 0, nameof(ProcessException), null, 0);

    /// <summary>The first inner exception of an aggregate; without any stack trace (its own or its inner one's) nothing is logged.</summary>
    private void LogException(Exception exception)
    {
        if (exception is AggregateException { InnerExceptions.Count: > 0 } aggregate)
        {
            exception = aggregate.InnerExceptions[0];
        }

        if (string.IsNullOrEmpty(exception.StackTrace))
        {
            if (string.IsNullOrEmpty(exception.InnerException?.StackTrace))
            {
                return;
            }

            exception = exception.InnerException;
        }

        if (exception is not (TimeoutException or SoftRestartRequiredException))
        {
            crashlytics.LogException(exception);
        }

        analytics.LogException(exception);
    }
}
