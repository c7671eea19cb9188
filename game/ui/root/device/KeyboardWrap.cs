using System.Reactive.Disposables;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Threading;

namespace Trn.Ost.Keyboard;

/// <summary>
/// Asks the player for a text. With a system on-screen keyboard it opens that keyboard over the blocking layer
/// "InputBlocker"; elsewhere it shows the in-game dialog "EditorInput". Each request makes and removes its own layer,
/// bound by the typed binder, which gives the layer's fixed texts in the player's language.
/// </summary>
public sealed class KeyboardWrap : IKeyboardWrap
{
    public const string InputBlockerTemplate = "InputBlocker";
    public const string EditorInputTemplate = "EditorInput";

    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(0.1);

    private readonly ITypedBinder _typedBinder;

    private int _characterLimit { get; set; } = int.MaxValue;

    private TouchScreenKeyboardType _type { get; set; } = TouchScreenKeyboardType.ASCIICapable;

    private string _defaultText { get; set; } = "";

    private bool _securityMode { get; set; }

    private bool _multilineMode { get; set; } = true;

    public KeyboardWrap(ITypedBinder typedBinder)
    {
        _typedBinder = typedBinder;
    }

    public void SetCharacterLimit(int limit)
    {
        if (limit < 1)
        {
            throw new ArgumentException("Character limit must be great or equal 1");
        }

        _characterLimit = limit;
    }

    public void SetType(TouchScreenKeyboardType type) => _type = type;

    public void SetText(string text) => _defaultText = text ?? "";

    public void SecurityMode(bool enable) => _securityMode = enable;

    public void MultilineMode(bool enable) => _multilineMode = enable;

    public Task<KeyboardResult> Open(CancellationToken cancellationToken) =>
        TouchScreenKeyboard.isSupported ? OpenSystemKeyboard(cancellationToken) : OpenInternalKeyboard(cancellationToken);

    /// <summary>The system keyboard over the blocking layer; a tap on the layer or a cancelled token hides it. The layer is made first, so a missing one leaves no keyboard open.</summary>
    private async Task<KeyboardResult> OpenSystemKeyboard(CancellationToken cancellationToken)
    {
        var bindings = new CompositeDisposable();
        var blocker = Load(InputBlockerTemplate, bindings);
        var keyboard = TouchScreenKeyboard.Open(
            _defaultText, _type, autocorrection: false, _multilineMode, _securityMode, alert: false, textPlaceholder: "", _characterLimit);
        var button = blocker.GetComponentInChildren<Button>(includeInactive: true);
        Action hide = () => keyboard.active = false;
        button?.onClick.AddListener(hide);
        try
        {
            keyboard.active = true;
            do
            {
                await EngineTask.Delay(PollInterval, cancellationToken);
            }
            while (keyboard.active);
        }
        catch (OperationCanceledException)
        {
            keyboard.active = false;
        }
        finally
        {
            button?.onClick.RemoveListener(hide);
            bindings.Dispose();
            SceneObjectExtension.Destroy(blocker);
        }

        return new KeyboardResult(keyboard.text, keyboard.status == TouchScreenKeyboardStatus.Done ? KeyboardStatus.Done : KeyboardStatus.Cancel);
    }

    /// <summary>The in-game dialog: its submit confirms; its cancel event, its button or a cancelled token dismiss it with an empty text.</summary>
    private async Task<KeyboardResult> OpenInternalKeyboard(CancellationToken cancellationToken)
    {
        var bindings = new CompositeDisposable();
        var dialog = Load(EditorInputTemplate, bindings);
        var field = dialog.GetComponentInChildren<InputField>(includeInactive: true);
        if (field is null)
        {
            bindings.Dispose();
            SceneObjectExtension.Destroy(dialog);
            throw new InvalidOperationException("Template " + EditorInputTemplate + " has no input field");
        }

        field.characterLimit = _characterLimit;
        field.text = _defaultText;
        field.lineType = _multilineMode ? InputFieldLineType.MultiLineSubmit : InputFieldLineType.SingleLine;
        field.contentType = _securityMode ? InputFieldContentType.Password : InputFieldContentType.Standard;
        field.ActivateInputField();

        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Action<string> submit = _ => answer.TrySetResult(true);
        Action<string> cancel = _ => answer.TrySetResult(false);
        Action dismiss = () => answer.TrySetResult(false);
        var button = dialog.GetComponentInChildren<Button>(includeInactive: true);
        field.onSubmit.AddListener(submit);
        field.onCancel.AddListener(cancel);
        button?.onClick.AddListener(dismiss);
        try
        {
            using var registration = cancellationToken.Register(dismiss);
            return await answer.Task
                ? new KeyboardResult(field.text, KeyboardStatus.Done)
                : new KeyboardResult("", KeyboardStatus.Cancel);
        }
        finally
        {
            field.onSubmit.RemoveListener(submit);
            field.onCancel.RemoveListener(cancel);
            button?.onClick.RemoveListener(dismiss);
            field.DeactivateInputField();
            bindings.Dispose();
            SceneObjectExtension.Destroy(dialog);
        }
    }

    /// <summary>A new instance of the template, its views bound; one that fails to bind is unbound and destroyed again.</summary>
    private SceneObject Load(string templateName, CompositeDisposable bindings)
    {
        var instance = TemplateLoader.Load(templateName, null);
        try
        {
            _typedBinder.Bind(this, instance, bindings);
        }
        catch
        {
            bindings.Dispose();
            SceneObjectExtension.Destroy(instance);
            throw;
        }

        return instance;
    }

    /// <summary>The text and how the request ended.</summary>
    public readonly record struct KeyboardResult(string text, KeyboardStatus result);

    public enum KeyboardStatus
    {
        Done = 0,
        Cancel = 1,
    }
}
