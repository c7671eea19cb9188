using System.Numerics;
using Platform.Engine;

namespace Trn.Diagnostics;

/// <summary>
/// A log output that keeps records for a window over the game. Records may arrive from any thread;
/// drawing the window is the host GUI's part.
/// </summary>
public sealed class OnScreenLog : Behaviour, ILogHandler
{
    private bool _visible;
    private Rect _logButtonRect = new(0f, 0f, 0.1f, 0.1f);
    private Rect _windowRect = new(0f, 0.7f, 1f, 0.3f);
    private bool _showOpenButton = true;
    private bool _showControlButtons = true;
    private Vector2 _closeButtonSize = new(40f, 40f);
    private bool _autoScroll = true;
    private int _maxMessageCount = 100;
    private bool _dontDestroy = true;
    private readonly List<RecordContainer> _logBuffer = [];

    /// <summary>Raised with the window and its new visibility when the visibility changes.</summary>
    public event Action<OnScreenLog, bool>? OnVisibilityChanged;

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
            {
                return;
            }

            _visible = value;
            OnVisibilityChanged?.Invoke(this, value);
        }
    }

    /// <summary>The open button, in fractions of the screen.</summary>
    public Rect buttonRect
    {
        get => _logButtonRect;
        set => _logButtonRect = value;
    }

    /// <summary>The window, in fractions of the screen.</summary>
    public Rect windowRect
    {
        get => _windowRect;
        set => _windowRect = value;
    }

    public bool showOpenButton
    {
        get => _showOpenButton;
        set => _showOpenButton = value;
    }

    public bool showControlButtons
    {
        get => _showControlButtons;
        set => _showControlButtons = value;
    }

    public bool autoScroll
    {
        get => _autoScroll;
        set => _autoScroll = value;
    }

    public int maxMessageCount
    {
        get => _maxMessageCount;
        set => _maxMessageCount = value;
    }

    /// <summary>The close button's size in pixels.</summary>
    public Vector2 closeButtonSize
    {
        get => _closeButtonSize;
        set => _closeButtonSize = value;
    }

    public bool dontDestroy
    {
        get => _dontDestroy;
        set => _dontDestroy = value;
    }

    /// <summary>A copy of the records received so far, in arrival order.</summary>
    public IReadOnlyList<RecordContainer> bufferedRecords
    {
        get
        {
            lock (_logBuffer)
            {
                return _logBuffer.ToArray();
            }
        }
    }

    public void Handle(
        string loggerName,
        LogLevel level,
        string? message,
        string? formattedMessage,
        object? context,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber,
        LogStackTrace? stackTrace)
    {
        lock (_logBuffer)
        {
            _logBuffer.Add(new RecordContainer(level, formattedMessage));
        }
    }

    /// <summary>A rectangle in fractions of the screen, in pixels.</summary>
    public Rect CalcAbsoluteRect(Rect rect) =>
        new(rect.x * Screen.width, rect.y * Screen.height, rect.width * Screen.width, rect.height * Screen.height);

    /// <summary>One kept record.</summary>
    public sealed class RecordContainer(LogLevel level, string? formattedString)
    {
        public readonly LogLevel level = level;
        public readonly string? formattedString = formattedString;
    }
}
