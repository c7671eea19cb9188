using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>The application as the run time sees it: folders, platform, version, focus, pause, quit and the engine log.</summary>
public sealed class EngineApplication
{
    private readonly Runtime _runtime;
    private readonly string _dataRoot;
    private readonly ConcurrentQueue<(bool IsPause, bool Value)> _pending = new();
    private int _cacheFaultLogged;

    [ThreadStatic]
    private static Exception? t_reporting;

    internal EngineApplication(Runtime runtime, RuntimeOptions options)
    {
        _runtime = runtime;
        // Only named here: the folders are made, and their faults raised, on first use.
        _dataRoot = options.DataFolder
            ?? NonEmpty(Environment.GetEnvironmentVariable("GAME_DATA_DIR"))
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), options.ApplicationName);
        platform = options.Platform ?? CurrentPlatform();
        systemLanguage = options.SystemLanguage ?? SystemLanguages.FromEnvironment();
        version = options.Version ?? EntryVersion();
        identifier = options.Identifier ?? "local." + options.ApplicationName.ToLowerInvariant();
        clock = options.Clock ?? TimeProvider.System;
    }

    /// <summary>Kept data of the application (preferences, saved state, logs settings); created on first use, else a <see cref="FileFaultException"/>.</summary>
    public string persistentDataPath => Ensure(Path.Combine(_dataRoot, "persistent"));

    /// <summary>
    /// Data the application can lose without harm, created on first use. A folder that cannot be made is logged once and
    /// named all the same: what needs it then fails on its own, and the game goes on without it.
    /// </summary>
    public string temporaryCachePath
    {
        get
        {
            var folder = Path.Combine(_dataRoot, "cache");
            try
            {
                return Ensure(folder);
            }
            catch (FileFaultException fault)
            {
                // Once, also when several threads ask at the same time.
                if (Interlocked.Exchange(ref _cacheFaultLogged, 1) == 0)
                {
                    Publish("The game goes on without its cache folder: " + fault.Message, string.Empty, LogType.Warning);
                }

                return folder;
            }
        }
    }

    /// <summary>
    /// Holds the data folder for this process until disposed, with an operating-system lock that ends with the process
    /// however it ends: a <see cref="DataFolderInUseException"/> while another process holds it, else a
    /// <see cref="FileFaultException"/> when the persistent folder or the lock's file cannot be made.
    /// </summary>
    public IDisposable HoldDataFolder()
    {
        _ = persistentDataPath;
        return DataFolderLock.Take(_dataRoot);
    }

    public RuntimePlatform platform { get; }

    /// <summary>The device's language, read once when the run time starts.</summary>
    public SystemLanguage systemLanguage { get; }

    public string version { get; }

    /// <summary>The engine's own version: this run time's assembly version.</summary>
    public string engineVersion { get; } = EngineVersion();

    /// <summary>The device's wall clock.</summary>
    public TimeProvider clock { get; }

    /// <summary>The application identifier (on a phone, its package name).</summary>
    public string identifier { get; }

    /// <summary>The frame rate the host aims for; -1 leaves it to the host.</summary>
    public int targetFrameRate { get; set; } = -1;

    public bool isFocused { get; private set; } = true;

    public bool isPaused { get; private set; }

    /// <summary>Set by <see cref="Quit()"/>; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The code the process ends with once the host has stopped: 0 unless the quit named a failure.</summary>
    public int exitCode { get; private set; }

    /// <summary>While the log-message event delivers an exception reported on this thread, that exception; else null.</summary>
    public Exception? reportedException => t_reporting;

    /// <summary>Where log messages are also written (the player log); none by default.</summary>
    public TextWriter? LogWriter { get; set; }

    /// <summary>Every engine log message, errors thrown by callbacks included, on the thread that logged it.</summary>
    public event LogMessageHandler? LogMessageReceived;

    public event Action? Quitting;

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    /// <summary>Asks the host to end the application; stored preferences are saved first.</summary>
    public void Quit() => Quit(0);

    /// <summary>As <see cref="Quit()"/>, with the process's exit code (not 0 for a failure); only the first quit counts.</summary>
    public void Quit(int exitCode)
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        this.exitCode = exitCode;
        try
        {
            Quitting?.Invoke();
        }
        finally
        {
            _runtime.Prefs.Save();
        }
    }

    /// <summary>Reports a focus change from the host (any thread); applied at the start of the next step.</summary>
    public void SetFocus(bool focused) => _pending.Enqueue((false, focused));

    /// <summary>Reports a pause change from the host (any thread); applied at the start of the next step.</summary>
    public void SetPause(bool paused) => _pending.Enqueue((true, paused));

    /// <summary>Reports an error thrown by a callback through the log-message event.</summary>
    public void ReportException(Exception exception) => ReportException(exception, null);

    /// <summary>As <see cref="ReportException(Exception)"/>, naming the object the failure concerns.</summary>
    public void ReportException(Exception exception, EngineObject? context)
    {
        var outer = t_reporting;
        t_reporting = exception;
        try
        {
            Publish(
                $"{exception.GetType().FullName}: {exception.Message}" + (context is null ? string.Empty : $" (context: {context})"),
                exception.StackTrace ?? string.Empty,
                LogType.Exception);
        }
        finally
        {
            t_reporting = outer;
        }
    }

    internal void Publish(string condition, string stackTrace, LogType type)
    {
        var writer = LogWriter;
        if (writer is not null)
        {
            lock (writer)
            {
                writer.WriteLine(stackTrace.Length == 0 ? $"{type}: {condition}" : $"{type}: {condition}\n{stackTrace}");
            }
        }

        LogMessageReceived?.Invoke(condition, stackTrace, type);
    }

    internal void ApplyPendingEvents()
    {
        while (_pending.TryDequeue(out var change))
        {
            if (change.IsPause)
            {
                ApplyPause(change.Value);
            }
            else if (isFocused != change.Value)
            {
                isFocused = change.Value;
                _runtime.Lifecycle.BroadcastFocus(change.Value);
                Raise(FocusChanged, change.Value);
            }
        }
    }

    private void ApplyPause(bool paused)
    {
        if (isPaused == paused)
        {
            return;
        }

        isPaused = paused;
        if (paused)
        {
            _runtime.Prefs.Save();
        }

        _runtime.Lifecycle.BroadcastPause(paused);
        Raise(PauseChanged, paused);
    }

    private void Raise(Action<bool>? handler, bool value)
    {
        try
        {
            handler?.Invoke(value);
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }

    private static string Ensure(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw FileFaultException.Of(e, folder, writing: true, DiskFileLayer.Instance);
        }

        return folder;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static RuntimePlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : RuntimePlatform.LinuxPlayer;

    private static string EngineVersion()
    {
        var assembly = typeof(EngineApplication).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return informational?.Split('+')[0] ?? assembly.GetName().Version?.ToString() ?? "0.0.0";
    }

    private static string EntryVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return informational ?? assembly?.GetName().Version?.ToString() ?? "0.0.0";
    }
}
