namespace Platform.Engine;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputFieldContentType
{
    /// <summary>Any character that is not a control character.</summary>
    Standard,

    /// <summary>Digits, with one minus sign first.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with one minus sign first.</summary>
    DecimalNumber,

    /// <summary>Letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters, single spaces, hyphens and apostrophes; each word starts with a capital.</summary>
    Name,

    /// <summary>Digits, shown as asterisks.</summary>
    Pin,

    /// <summary>Any character, shown as asterisks.</summary>
    Password,
}
