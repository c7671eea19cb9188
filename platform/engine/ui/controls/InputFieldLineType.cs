namespace Platform.Engine;

/// <summary>How an input field treats line breaks and the return key.</summary>
public enum InputFieldLineType
{
    /// <summary>One line; return submits.</summary>
    SingleLine,

    /// <summary>Several lines (wrapped, or pasted line breaks); return submits.</summary>
    MultiLineSubmit,

    /// <summary>Several lines; return starts a new line.</summary>
    MultiLineNewline,
}
