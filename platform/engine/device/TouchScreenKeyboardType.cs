namespace Platform.Engine;

/// <summary>The layouts a system on-screen keyboard offers.</summary>
public enum TouchScreenKeyboardType
{
    Default = 0,
    ASCIICapable = 1,
    NumbersAndPunctuation = 2,
    URL = 3,
    NumberPad = 4,
    PhonePad = 5,
    NamePhonePad = 6,
    EmailAddress = 7,
}
