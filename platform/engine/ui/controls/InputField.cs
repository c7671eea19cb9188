namespace Platform.Engine;

/// <summary>
/// A line of text the player types into once the field is selected (a press on it): the characters the host
/// typed, Backspace and Delete, the arrows, Home and End (with Shift to select), Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V through the
/// clipboard, Return to submit; the back key (cancel) puts the text back as it was when editing began. The
/// content type and a character limit filter what is typed and pasted.
/// </summary>
public class InputField : Selectable, ICancelHandler
{
    private string _text = string.Empty;
    private string _originalText = string.Empty;

    /// <summary>Shows the text (masked for passwords and pins).</summary>
    public ITextGraphic? textComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    public InputFieldContentType contentType { get; set; }

    public InputFieldLineType lineType { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public char asteriskChar { get; set; } = '*';

    /// <summary>Called for every character typed or pasted with the text, the position and the character; returns the character to insert or '\0'.</summary>
    public Func<string, int, char, char>? onValidateInput { get; set; }

    /// <summary>Further checks called in order after <see cref="onValidateInput"/>, each with the text, position and typed character; the last one's result counts.</summary>
    public List<Func<string, int, char, char>> onValidateInputs { get; } = [];

    public UIEvent<string> onValueChanged { get; } = new();

    /// <summary>Called when editing ends: submitted, cancelled or deselected.</summary>
    public UIEvent<string> onEndEdit { get; } = new();

    public UIEvent<string> onSubmit { get; } = new();

    /// <summary>Called when the player cancels editing (the back key), after the text was put back.</summary>
    public UIEvent<string> onCancel { get; } = new();

    public bool isFocused { get; private set; }

    public int caretPosition { get; private set; }

    /// <summary>Where the selection started; equal to the caret when nothing is selected.</summary>
    public int selectionAnchorPosition { get; private set; }

    public string selectedText => _text[Math.Min(caretPosition, selectionAnchorPosition)..Math.Max(caretPosition, selectionAnchorPosition)];

    public string text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Starts editing: the whole text selected, the caret at its end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable())
        {
            return;
        }

        isFocused = true;
        _originalText = _text;
        selectionAnchorPosition = 0;
        caretPosition = _text.Length;
    }

    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }

        isFocused = false;
        selectionAnchorPosition = caretPosition;
        onEndEdit.Invoke(_text);
    }

    /// <summary>A press on the field edits it again after Return or the back key ended editing while it stayed selected.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerButton.Left && !isFocused)
        {
            ActivateInputField();
        }
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public void OnCancel(BaseEventData eventData)
    {
        if (isFocused)
        {
            SetText(_originalText, notify: true);
            DeactivateInputField();
            onCancel.Invoke(_text);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void Update()
    {
        base.Update();
        if (isFocused)
        {
            Edit(Runtime.Input);
        }
    }

    private void Edit(InputState input)
    {
        var control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (input.GetKeyDown(KeyCode.Return) && lineType == InputFieldLineType.MultiLineNewline)
        {
            InsertLineBreak();
        }
        else if (input.GetKeyDown(KeyCode.Return))
        {
            onSubmit.Invoke(_text);
            DeactivateInputField();
            return;
        }

        if (control)
        {
            Shortcut(input, Runtime.Device.clipboard);
        }
        else if (input.inputString.Length > 0)
        {
            Insert(input.inputString);
        }

        if (input.GetKeyDown(KeyCode.Backspace))
        {
            Erase(-1);
        }

        if (input.GetKeyDown(KeyCode.Delete))
        {
            Erase(1);
        }

        if (input.GetKeyDown(KeyCode.LeftArrow))
        {
            MoveCaret(-1, shift);
        }

        if (input.GetKeyDown(KeyCode.RightArrow))
        {
            MoveCaret(1, shift);
        }

        if (input.GetKeyDown(KeyCode.Home))
        {
            PlaceCaret(0, shift);
        }

        if (input.GetKeyDown(KeyCode.End))
        {
            PlaceCaret(_text.Length, shift);
        }
    }

    private void Shortcut(InputState input, IClipboard clipboard)
    {
        if (input.GetKeyDown(KeyCode.A))
        {
            selectionAnchorPosition = 0;
            caretPosition = _text.Length;
        }
        else if (input.GetKeyDown(KeyCode.C) && !IsMasked)
        {
            clipboard.text = selectedText;
        }
        else if (input.GetKeyDown(KeyCode.X) && !IsMasked)
        {
            clipboard.text = selectedText;
            Insert(string.Empty);
        }
        else if (input.GetKeyDown(KeyCode.V))
        {
            Insert(clipboard.text);
        }
    }

    /// <summary>Replaces the selection with the characters the content type, the validator and the limit let through.</summary>
    private void Insert(string typed)
    {
        var start = Math.Min(caretPosition, selectionAnchorPosition);
        var next = _text.Remove(start, Math.Abs(caretPosition - selectionAnchorPosition));
        var position = start;
        foreach (var c in typed)
        {
            if (characterLimit > 0 && next.Length >= characterLimit)
            {
                break;
            }

            var accepted = InputValidation.Validate(contentType, next, position, c);
            var before = _text;
            accepted = accepted == '\0' ? accepted : Validate(next, position, accepted);
            if (!ReferenceEquals(before, _text))
            {
                // A check rewrote the text: go on from its text, at its end.
                next = _text;
                position = next.Length;
            }
            if (accepted != '\0')
            {
                next = next.Insert(position++, accepted.ToString());
            }
        }

        caretPosition = selectionAnchorPosition = position;
        SetText(next, notify: true);
    }

    private char Validate(string text, int position, char typed)
    {
        var result = onValidateInput is null ? typed : onValidateInput(text, position, typed);
        foreach (var check in onValidateInputs)
        {
            result = check(text, position, typed);
        }

        return result;
    }

    private void InsertLineBreak()
    {
        var start = Math.Min(caretPosition, selectionAnchorPosition);
        var next = _text.Remove(start, Math.Abs(caretPosition - selectionAnchorPosition));
        if (characterLimit > 0 && next.Length >= characterLimit)
        {
            return;
        }

        caretPosition = selectionAnchorPosition = start + 1;
        SetText(next.Insert(start, "\n"), notify: true);
    }

    private void Erase(int direction)
    {
        if (caretPosition != selectionAnchorPosition)
        {
            Insert(string.Empty);
            return;
        }

        var at = direction < 0 ? caretPosition - 1 : caretPosition;
        if (at < 0 || at >= _text.Length)
        {
            return;
        }

        caretPosition = selectionAnchorPosition = at;
        SetText(_text.Remove(at, 1), notify: true);
    }

    private void MoveCaret(int step, bool select)
    {
        var hadSelection = caretPosition != selectionAnchorPosition;
        caretPosition = !select && hadSelection
            ? step < 0 ? Math.Min(caretPosition, selectionAnchorPosition) : Math.Max(caretPosition, selectionAnchorPosition)
            : Math.Clamp(caretPosition + step, 0, _text.Length);
        if (!select)
        {
            selectionAnchorPosition = caretPosition;
        }
    }

    private void PlaceCaret(int position, bool select)
    {
        caretPosition = position;
        if (!select)
        {
            selectionAnchorPosition = position;
        }
    }

    private bool IsMasked => contentType is InputFieldContentType.Password or InputFieldContentType.Pin;

    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            value = value[..characterLimit];
        }

        caretPosition = Math.Min(caretPosition, value.Length);
        selectionAnchorPosition = Math.Min(selectionAnchorPosition, value.Length);
        if (value == _text)
        {
            return;
        }

        _text = value;
        Show();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void Show()
    {
        if (textComponent is not null)
        {
            textComponent.text = IsMasked ? new string(asteriskChar, _text.Length) : _text;
        }

        if (placeholder is not null)
        {
            placeholder.enabled = _text.Length == 0;
        }
    }
}
